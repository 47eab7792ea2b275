using Microsoft.Xna.Framework.Input;
using PaddyToPlate.Shell;

namespace PaddyToPlate.Desktop.App;

/// <summary>
/// Hands the key list's wait the next key the keyboard goes down with, by its name, and keeps the
/// keyboard from the game meanwhile: from the moment a row waits until every key is up again, so
/// the key that binds (or gives up the wait) does nothing else as well. The gamepad is not held back.
/// </summary>
internal sealed class KeyPressCapture
{
    private bool holding;

    /// <summary>True while the game does not hear the keyboard.</summary>
    public bool Holding => holding;

    /// <summary>Offers the keys gone down since <paramref name="before"/>; says whether the game may hear <paramref name="keys"/>.</summary>
    public bool Take(KeyCapture capture, KeyboardState keys, KeyboardState before)
    {
        if (capture.Waiting is not null)
        {
            holding = true;
            foreach (var key in keys.GetPressedKeys())
            {
                if (!before.IsKeyDown(key) && capture.Offer(key.ToString()))
                {
                    break;
                }
            }
        }
        else if (holding && keys.GetPressedKeyCount() == 0)
        {
            holding = false;
        }

        return !holding;
    }
}
