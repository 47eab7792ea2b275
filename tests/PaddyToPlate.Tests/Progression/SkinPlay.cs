using System.Numerics;
using PaddyToPlate.Bar;
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Input;
using PaddyToPlate.Engine.Storage;
using PaddyToPlate.Engine.Ui;
using PaddyToPlate.Host;
using PaddyToPlate.Platform;
using PaddyToPlate.Progression;
using PaddyToPlate.Shell;

namespace PaddyToPlate.Tests.Progression;

/// <summary>
/// A player past the tutorial, on the Farm, who reaches the skin screen the way a player does:
/// the shop button under the top bar, then the outfits card.
/// </summary>
internal sealed class SkinPlay : IDisposable
{
    /// <param name="owned">Skins the save owns besides skin 0.</param>
    /// <param name="ads">How the simulated adverts behave (a watched video by default).</param>
    public SkinPlay(IEnumerable<int>? owned = null, SimulatedAdOptions? ads = null, int? worn = null)
    {
        Store = new MemoryKeyValueStore();
        Store.SetInt("KEY_TutorialIndex", 12);
        foreach (var skin in owned ?? [])
        {
            Store.SetInt(UserData.CharaUnlockedKey(skin), 1);
        }

        if (worn is { } w)
        {
            Store.SetInt("KEY_SkinIndex", w);
        }

        Ads = ads ?? new SimulatedAdOptions { AutoCloseAfter = 16f };
        Host = GameHost.Create(new GameHostConfig
        {
            Seed = 5,
            Store = Store,
            Device = new DeviceInfo(540, 960, "Desktop", "en"),
            PlatformFactory = world => GameHost.LocalPlatform(world, null, new SilentAudioOutput(), 5, Ads),
        });
        Host.PressPlay();
        Host.RunSeconds(1.5f);
        Gm = Host.Find<GameManager>()!;
        Skins = Host.Find<SkinManager>()!;
        Shop = Host.Find<ShopManager>()!;
    }

    public GameHost Host { get; }

    public MemoryKeyValueStore Store { get; }

    public SimulatedAdOptions Ads { get; }

    public GameManager Gm { get; }

    public SkinManager Skins { get; }

    public ShopManager Shop { get; }

    public KeyNavigation ScreenKeys => Skins.skinUI!.GetComponent<KeyNavigation>()!;

    public Button Close => Skins.buttonSkinClose!.GetComponent<Button>()!;

    public Button LeftArrow => Skins.Arrows[0]!.GetComponent<Button>()!;

    public Button RightArrow => Skins.Arrows[1]!.GetComponent<Button>()!;

    public int SavedSkin => Host.With(() => UserData.SkinIndex);

    public SkinItem Item(int skin)
    {
        var items = new List<SkinItem>();
        Skins.skinUI!.GetComponentsInChildren(items, includeInactive: true);
        return items.Single(i => i.MyIndex == skin);
    }

    public Button Button(string name) => Host.FindObject(name)!.GetComponent<Button>()!;

    public void OpenSkinScreen()
    {
        Host.Tap(Button("ButtonShop"));
        Host.StepFrames(20);
        Host.Tap(Button("ButtonOpenSkin"));
        Host.StepFrames(5);
    }

    public void Choose(int skin)
    {
        Host.Tap(Item(skin).GetComponent<Button>()!);
        Host.StepFrames(2);
    }

    /// <summary>One push of the steering axis (keys or stick), then let go.</summary>
    public void Push(Vector2 way)
    {
        Host.Step(new InputFrame(Vector2.Zero, false, GameKeys.None, way));
        Host.Step(new InputFrame(Vector2.Zero, false, GameKeys.None, Vector2.Zero));
    }

    /// <summary>The looks the player's skin dresses, the cook aside.</summary>
    public List<PaddyToPlate.Characters.CharacterLook> Wearers() => [.. SkinManager.Wearers(Gm)];

    public RamenBar Cook => Host.Find<RamenBar>()!;

    public void Dispose() => Host.Dispose();
}
