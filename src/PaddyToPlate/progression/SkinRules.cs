using PaddyToPlate.Core;

namespace PaddyToPlate.Progression;

/// <summary>The skins as the skin screen pages them, and which skin a save actually dresses in.</summary>
public static class SkinRules
{
    /// <summary>Skin buttons on a page of the grid (three across, two down).</summary>
    public const int PER_PAGE = 6;

    public const int PAGE_COUNT = 2;

    /// <summary>
    /// Distance between two pages in the scroll view's content, in reference pixels: a page's width
    /// and a margin, so a drag of a little under half a window turns the page.
    /// </summary>
    public const float PAGE_WIDTH = 600f;

    public const string MODEL_PATH = "Prefabs/PlayerSkin/";

    public static int Count => Define.SKIN_MODEL_NAME.Count;

    /// <summary>The page of the grid that holds skin <paramref name="skin"/>.</summary>
    public static int PageOf(int skin) => Math.Clamp(skin, 0, Count - 1) / PER_PAGE;

    /// <summary>The page a centred page object stands for, from its x in the content.</summary>
    public static int PageAt(float contentX) => (int)MathF.Floor(contentX / PAGE_WIDTH);

    public static string ModelPath(int skin) => MODEL_PATH + Define.SKIN_MODEL_NAME[skin];

    public static bool IsOwned(int skin) => skin == 0 || UserData.IsCharaUnlocked(skin);

    /// <summary>
    /// The skin a saved choice dresses the characters in: the default look for an index out of range
    /// or a skin the save does not own (a damaged or hand-edited save), which would otherwise
    /// leave the characters with no body at all. The saved value itself is left as it is.
    /// </summary>
    public static int Worn(int saved) => saved >= 0 && saved < Count && IsOwned(saved) ? saved : 0;
}
