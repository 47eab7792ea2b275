using System.Diagnostics;
using System.Globalization;
using PaddyToPlate.Balance;
using PaddyToPlate.Core;
using PaddyToPlate.Store;
using Spectre.Console;

namespace PaddyToPlate.Host;

/// <summary>
/// A long headless run's progress on the terminal: a bar of the steps done and, beside it, the
/// game time, level, stalls open and coins. Off a terminal it draws nothing (a redirected run's
/// output is its summary alone). The figures are read a few times a wall-clock second, from a
/// step's end, so the run's speed hardly feels it.
/// </summary>
public sealed class RunProgress
{
    private static readonly TimeSpan Refresh = TimeSpan.FromMilliseconds(200);

    private readonly long total;
    private readonly IAnsiConsole? console;
    private GameHost host;
    private long before;
    private BalanceProbe? probe;
    private ProgressTask? task;
    private long lastShown;

    public RunProgress(GameHost host, long total, TextWriter stdout, bool terminal)
        : this(host, total, terminal ? AnsiConsole.Create(new AnsiConsoleSettings { Out = new AnsiConsoleOutput(stdout) }) : null)
    {
    }

    /// <summary>Draws on <paramref name="console"/>; null draws nothing.</summary>
    public RunProgress(GameHost host, long total, IAnsiConsole? console)
    {
        this.host = host;
        this.total = Math.Max(1, total);
        this.console = console;
    }

    /// <summary>Runs <paramref name="play"/> (the run's steps) under the bar.</summary>
    public void Run(Action play)
    {
        if (console is null)
        {
            play();
            return;
        }

        probe = new BalanceProbe(host.World);
        host.World.AddStepListener(Step);
        console.Progress()
            .AutoClear(false)
            .Columns(new ProgressBarColumn(), new PercentageColumn(), new RemainingTimeColumn(), new TaskDescriptionColumn { Alignment = Justify.Left })
            .Start(context =>
            {
                task = context.AddTask(Describe(), maxValue: total);
                play();
                Show();
                task.StopTask();
            });
    }

    /// <summary>Goes on with the host of a start again, after <paramref name="stepsBefore"/> steps of the run.</summary>
    public void Follow(GameHost next, long stepsBefore)
    {
        host = next;
        before = stepsBefore;
        if (console is not null)
        {
            probe = new BalanceProbe(next.World);
            next.World.AddStepListener(Step);
        }
    }

    private void Step()
    {
        if (host.Frame % 60 == 0 && Stopwatch.GetElapsedTime(lastShown) >= Refresh)
        {
            Show();
        }
    }

    private void Show()
    {
        lastShown = Stopwatch.GetTimestamp();
        if (task is not null)
        {
            task.Value = Math.Min(before + host.Frame, total);
            task.Description = Describe();
        }
    }

    private string Describe() => host.With(() => string.Create(
        CultureInfo.InvariantCulture,
        $"{Clock(before + host.Frame)} of {Clock(total)} game time · level {UserData.GameLevel} · stalls {probe?.StallsOpen ?? 0}/{StoreRules.STALL_COUNT} · {UserData.Coins:N0} coins"));

    /// <summary>Game time of a step count, as h:mm:ss.</summary>
    public static string Clock(long steps)
    {
        var seconds = steps / 60;
        return string.Create(CultureInfo.InvariantCulture, $"{seconds / 3600}:{seconds / 60 % 60:00}:{seconds % 60:00}");
    }
}
