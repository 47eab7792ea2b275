/*
 * Runs a whole game on a real file store whose save is made to fail, and follows the
 * SaveFailureNotice on screen. A folder placed where the save file or its temporary file belongs
 * blocks the write. Background writes end on a worker, so StepAfterTheWrite waits for the store
 * and then steps the host before the notice is checked. The last test is the counterpart, a
 * healthy world in which the notice stays hidden.
 */
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Logging;
using PaddyToPlate.Engine.Storage;
using PaddyToPlate.Engine.Ui;
using PaddyToPlate.Host;
using PaddyToPlate.Shell;
using PaddyToPlate.Tests.Host;

namespace PaddyToPlate.Tests.Shell.Display;

public sealed class SaveFailureNoticeTests
{
    [Theory]
    [InlineData("en", "Progress cannot be saved.", "a folder is in the way")]
    [InlineData("ja", "進行状況を保存できません。", "フォルダーがあります")]
    public void The_notice_says_where_and_why_closes_and_comes_back_while_saving_keeps_failing(string language, string heading, string reason)
    {
        using var dir = new TempFolder();
        var blocked = dir.File("save.dat");
        // A folder bearing the save file's own name keeps the file from being put in place until
        // it is deleted further down.
        Directory.CreateDirectory(blocked);
        var log = new MemoryLog();
        var store = new FileKeyValueStore(dir.Path, log);
        using var host = GameHost.Create(new GameHostConfig { Store = store, Log = log, Device = new DeviceInfo(540, 960, language: language) });

        host.StepFrames(2);
        StepAfterTheWrite(host, store); // the start's own flush, written on the worker
        var notice = host.Find<SaveFailureNotice>()!;
        Assert.True(notice.IsShown);
        var text = notice.Message!.Text;
        Assert.StartsWith(heading, text);
        Assert.Contains(blocked, text);
        Assert.Contains(reason, text);
        Assert.Equal(language == "ja" ? UiFont.Japanese : UiFont.Default, notice.Message.Font);

        var close = notice.Panel!.Find("CloseButton")!.GetComponent<Button>()!;
        host.Tap(close);
        host.StepFrames(2);
        Assert.False(notice.IsShown);

        // The next save fails too: the player is told again.
        host.With(() => PaddyToPlate.Core.UserData.Coins += 5);
        // Save has finished its attempt when it returns, so a single step is enough here, with no
        // wait for the worker.
        host.Store.Save();
        host.StepFrames(1);
        Assert.True(notice.IsShown);
        // The failed saves must not have removed what stood in the way.
        Assert.True(Directory.Exists(blocked));

        // Once the way is clear, a save works and the notice goes.
        Directory.Delete(blocked);
        host.Store.Save();
        host.StepFrames(1);
        Assert.False(notice.IsShown);
        // File.Exists is false for a folder, so this shows a real file now stands at the path.
        Assert.True(File.Exists(blocked));
    }

    [Fact]
    public void A_failed_autosave_on_the_worker_shows_the_notice_and_quitting_reports_it()
    {
        using var dir = new TempFolder();
        var log = new MemoryLog();
        var store = new FileKeyValueStore(dir.Path, log);
        Directory.CreateDirectory(store.TempPath); // the new file cannot be written
        using var host = GameHost.Create(new GameHostConfig { Store = store, Log = log, AutosaveSeconds = 1 });
        var notice = host.Find<SaveFailureNotice>()!;

        // The start's own flush fails already; once it is put away only the autosave can bring it back.
        host.StepFrames(2);
        StepAfterTheWrite(host, store);
        Assert.True(notice.IsShown);
        host.Tap(notice.Panel!.Find("CloseButton")!.GetComponent<Button>()!);
        host.StepFrames(2);
        Assert.False(notice.IsShown);
        host.With(() => PaddyToPlate.Core.UserData.Coins += 5);
        // One and a half seconds goes past the one-second autosave interval, so a background write
        // has begun by the end.
        host.RunSeconds(1.5f);
        StepAfterTheWrite(host, store);
        Assert.True(notice.IsShown);

        // The temporary path is still blocked, so the save made on quitting fails as well and its
        // failure becomes the exit code.
        host.Quit();
        Assert.Equal(GameOptions.ExitSaveFailed, HeadlessRunner.ReportSaveFailure(host.Store.LastSaveFailure, TextWriter.Null));
        Assert.False(File.Exists(store.FilePath));
    }

    [Fact]
    public void A_world_that_saves_fine_never_shows_it()
    {
        using var host = GameHost.CreateFresh();
        host.RunSeconds(2);
        Assert.False(host.Find<SaveFailureNotice>()!.IsShown);
    }

    // The worker's outcome is taken in at the next step after it has ended.
    private static void StepAfterTheWrite(GameHost host, FileKeyValueStore store)
    {
        // The wait must come first: a step taken while the worker still runs would miss the
        // outcome and leave the assertions to timing.
        store.WaitForWrite();
        host.StepFrames(1);
    }
}
