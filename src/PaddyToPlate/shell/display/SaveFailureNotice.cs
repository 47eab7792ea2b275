using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Storage;
using PaddyToPlate.Engine.Ui;

namespace PaddyToPlate.Shell;

/// <summary>
/// Tells the player, in their language, that progress cannot be saved, with the path and the
/// reason. It watches the save store every step: the panel opens on a failure, the close button
/// puts it away, and it opens again at the next failed save; a save that works closes it.
/// </summary>
public sealed class SaveFailureNotice : Component
{
    public GameObject? Panel;
    public Label? Message;

    // The failed attempts already seen by the player when they closed the notice.
    private int dismissedAttempts = -1;
    private SaveFailure? shown;

    public bool IsShown => Panel?.ActiveSelf == true;

    /// <summary>The notice's text for a failure, Japanese or English as the device speaks.</summary>
    public static string TextFor(SaveFailure failure, bool japanese) => japanese
        ? $"進行状況を保存できません。\n{failure.Path}\n理由: {(failure.Reason == FileKeyValueStore.FolderInTheWay ? "保存先にフォルダーがあります" : failure.Reason)}"
        : $"Progress cannot be saved.\n{failure.Path}\nReason: {failure.Reason}";

    public void OnButtonCloseClicked()
    {
        SEManager.Instance?.PlaySE(Define.SE_BUTTON, 0f, 1f, 1f);
        dismissedAttempts = shown?.Attempts ?? 0;
        Panel?.SetActive(false);
    }

    protected override void Update()
    {
        var failure = UserData.Store.LastSaveFailure;
        if (failure is null)
        {
            dismissedAttempts = -1;
            shown = null;
            Panel?.SetActive(false);
            return;
        }

        if (failure.Attempts <= dismissedAttempts || ReferenceEquals(failure, shown))
        {
            return;
        }

        shown = failure;
        if (Message is not null)
        {
            Message.Text = TextFor(failure, Define.IsJapanese());
        }

        if (Panel is { ActiveSelf: false })
        {
            Panel.SetActive(true);
            SEManager.Instance?.PlaySE(Define.SE_POPUP, 0f, 1f, 1f);
        }
    }
}
