using PaddyToPlate.Books;
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Rendering;
using PaddyToPlate.Engine.Ui;

namespace PaddyToPlate.Shell;

/// <summary>
/// The developer's coin button: each press clicks and adds 50,000 coins. With "KEY_HIDE_DEBUG"
/// set to 1 it is drawn almost fully transparent, yet still takes presses.
/// </summary>
public sealed class DebugAddCoin : Component
{
    public const int ADD_COINS = 50000;

    /// <summary>White at alpha 1/255: invisible to the eye, still hit by presses.</summary>
    public static readonly Color4 HIDDEN_COLOR = new(1f, 1f, 1f, 0.003921569f);

    private ButtonAssistant? listened;

    /// <summary>The balance after one press; it stops at the largest amount instead of wrapping negative.</summary>
    public static int AddTo(int coins) => coins > int.MaxValue - ADD_COINS ? int.MaxValue : coins + ADD_COINS;

    protected override void Awake()
    {
        if (UserData.HideDebug == 1)
        {
            if (GetComponent<Button>() is { } button)
            {
                button.NormalColor = HIDDEN_COLOR;
                button.PressedColor = HIDDEN_COLOR;
                button.HoverColor = HIDDEN_COLOR;
                button.DisabledColor = HIDDEN_COLOR;
            }

            if (GetComponent<SpriteWidget>() is { } sprite)
            {
                sprite.Color = HIDDEN_COLOR;
            }
        }

        Listen();
    }

    protected override void Start() => Listen();

    protected override void OnDestroy()
    {
        if (listened is not null)
        {
            listened.onClick -= AddCoins;
            listened = null;
        }
    }

    private void Listen()
    {
        if (listened is null && GetComponent<ButtonAssistant>() is { } assistant)
        {
            listened = assistant;
            assistant.onClick += AddCoins;
        }
    }

    private void AddCoins() => Ledger.Credit(LedgerLine.DevCoins, AddTo(UserData.Coins) - UserData.Coins);
}
