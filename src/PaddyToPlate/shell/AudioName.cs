/*
 * Gives callers compile-time names for the clips that the sound players look up in their
 * dictionaries. The players fill those dictionaries from their own resource folders and compare
 * names ordinally, so each value must match its clip's name to the letter, including case and
 * hyphens. A name that is not found is logged as an error and nothing plays. A constant therefore
 * works only with the player whose folder holds the clip.
 */
namespace PaddyToPlate.Shell;

/// <summary>
/// The name of every sound clip (file name without extension). A constant's name is its text in
/// upper case, with a word break inside a name written as "_" and hyphens left out.
/// </summary>
public static class AudioName
{
    public const string BGM_FOREST_LIGHT_WIND = "BGM_Forest_Light_Wind";

    public const string BUBLE02 = "buble02";

    public const string BUBLE04 = "buble04";

    /// <summary>
    /// The hyphen vanishes without leaving an underscore, so the value can't be worked out from the
    /// constant's name.
    /// </summary>
    public const string BUTTONCLICK = "button-click";

    public const string CAR = "car";

    public const string CASHREGISTERFAKE88639 = "cash-register-fake-88639";

    /// <summary>
    /// Capital C: "click" would not be found under ordinal comparison.
    /// </summary>
    public const string CLICK = "Click";

    public const string EAT02 = "eat02";

    public const string EAT03 = "eat03";

    public const string EAT04 = "eat04";

    public const string EAT05 = "eat05";

    public const string ENERGY_GET = "Energy_Get";

    public const string ENERGY_LOSE = "Energy_Lose";

    public const string ETFX_EXPLOSION_SPARKLE2 = "etfx_explosion_sparkle2";

    public const string ETFX_SHOOT_MAGIC = "etfx_shoot_magic";

    public const string FAILED = "Failed";

    public const string GACHA = "Gacha";

    public const string GET_ITEM = "get_item";

    /// <summary>
    /// A separate clip from get_item; the suffix is part of the name, not a variant chosen by the
    /// player.
    /// </summary>
    public const string GET_ITEM_2 = "get_item_2";

    public const string GRASS_STEP = "grass_step";

    public const string GRASS_STEP_2 = "grass_step_2";

    public const string HIT_P12 = "hit_p12";

    public const string ITEM_UNLOCK = "item_unlock";

    public const string ITEMEQUIP6904 = "item-equip-6904";

    public const string OPENDOOR = "opendoor";

    public const string POWERUPDRINK_POPUP = "powerupdrink_popup";

    public const string RESULT_TOTAL = "Result_total";

    public const string SE_ALARM = "SE_Alarm";

    public const string SE_BUTTON_2 = "SE_button_2";

    public const string SE_CLEAR = "SE_Clear";

    public const string SE_CLICK_1 = "SE_Click_1";

    public const string SE_CUTTING = "SE_Cutting";

    public const string SE_DECOR = "SE_Decor";

    /// <summary>
    /// Stands beside separate _L and _R clips; asking for this name does not alternate between
    /// them.
    /// </summary>
    public const string SE_FOOT_FARM = "SE_Foot_Farm";

    public const string SE_FOOT_FARM_L = "SE_Foot_Farm_L";

    public const string SE_FOOT_FARM_R = "SE_Foot_Farm_R";

    public const string SE_FOOT_L = "SE_Foot_L";

    public const string SE_FOOT_R = "SE_Foot_R";

    public const string SE_FOOT_WATER = "SE_Foot_Water";

    /// <summary>
    /// Written with a small c, hence no underscore before CASH.
    /// </summary>
    public const string SE_GETCASH = "SE_Getcash";

    public const string SE_MAOUDAMASHII_SE_SOUND12 = "se_maoudamashii_se_sound12";

    public const string SE_MIXKIT_1 = "SE_mixkit_1";

    public const string SE_MIXKIT_2 = "SE_mixkit_2";

    public const string SE_SELECT_VEGE = "SE_Select_Vege";

    public const string SE_STEAM = "SE_steam";

    public const string SE_STEP_WATER_1 = "SE_Step_water_1";

    public const string SE_STEP_WATER_2 = "SE_Step_water_2";

    public const string SE_SWITCH = "SE_switch";

    /// <summary>
    /// The capitals inside the value mark word breaks, which become underscores here:
    /// ToCuttingBoard gives TO_CUTTING_BOARD.
    /// </summary>
    public const string SE_TO_CUTTING_BOARD = "SE_ToCuttingBoard";

    public const string SE_UNLOCKING = "SE_unlocking";

    public const string SE_W_STEP_1 = "SE_w_step_1";

    public const string SE_W_STEP_2 = "SE_w_step_2";

    public const string SE_WATER = "SE_water";

    public const string SOFTGRASSFOOTSTEP = "soft-grass-foot-step";

    public const string SUNSHINE = "sunshine";

    public const string SWING = "swing";

    public const string THANHTRUOT = "thanhtruot";
}
