using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace CircuitWorkshop.Durability;

/// <summary>
/// One game after another on the same data folder. Round r writes the coins r·100000 + 1, + 2, … one stored value a
/// script line; once the file shows the round's first value the game is killed at a random moment of its writing.
/// In level-end rounds each line is a level end instead: the level, its stage, its reward and the coins in one save, the
/// level equal to the coins, so a save split by the kill shows as a level that does not match the coins.
/// </summary>
public sealed class KillRounds
{
    private const int WritesPerRound = 20_000;
    private const int ValuesPerRound = 100_000;
    private const int MaxKillDelayMs = 400;
    private static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(60);

    private readonly string _game;
    private readonly string _data;
    private readonly string _scriptFolder;
    private readonly Random _random;
    private readonly bool _levelEnd;
    private readonly Queue<string> _errors = new();
    private int _lastCoins;

    /// <summary>Plays rounds of the game at a path in a data folder under a work folder, killing at moments drawn from the random source.</summary>
    public KillRounds(string game, string work, Random random, bool levelEnd)
    {
        _game = game;
        _levelEnd = levelEnd;
        _random = random;
        _data = Path.Combine(work, "data");
        _scriptFolder = work;
        Directory.CreateDirectory(_data);
    }

    private string PrefsPath => Path.Combine(_data, "prefs.json");

    /// <summary>Plays one round; null when the file was sound after the kill, otherwise what was wrong.</summary>
    public string? Play(int round)
    {
        var first = round * ValuesPerRound + 1;
        var script = WriteScript(round, first);
        using var game = Start(script);
        var started = Stopwatch.StartNew();
        while (PreferenceFile.ReadCoins(PrefsPath) is not { } coins || coins < first)
        {
            if (game.HasExited) return $"the game exited with {game.ExitCode} before it wrote: {LastErrors()}";
            if (started.Elapsed > StartTimeout) return "the game wrote nothing within a minute";
            Thread.Sleep(2);
        }
        Thread.Sleep(_random.Next(0, MaxKillDelayMs + 1));
        if (game.HasExited) return $"the game finished its {WritesPerRound} writes before the kill; the round proves nothing";
        game.Kill();
        game.WaitForExit();

        var damaged = Directory.GetFiles(_data, "prefs.json.damaged-*");
        if (damaged.Length > 0) return $"a damaged copy was set aside: {Path.GetFileName(damaged[0])}";
        var check = PreferenceFile.Check(PrefsPath, _lastCoins, first, first + WritesPerRound - 1, _levelEnd);
        if (check.Problem is not null) return check.Problem;
        _lastCoins = check.Coins;
        return null;
    }

    private string LastErrors()
    {
        lock (_errors) return string.Join(" | ", _errors);
    }

    private string WriteScript(int round, int first)
    {
        var path = Path.Combine(_scriptFolder, "write.script");
        var text = new StringBuilder(WritesPerRound * 20);
        text.Append("# durability round ").Append(round.ToString(CultureInfo.InvariantCulture)).Append('\n');
        for (var i = 0; i < WritesPerRound; i++)
        {
            var value = (first + i).ToString(CultureInfo.InvariantCulture);
            if (_levelEnd) text.Append("set levelReward 0 LevelStage 1 Level ").Append(value).Append(" coins ").Append(value).Append('\n');
            else text.Append("set coins ").Append(value).Append('\n');
        }
        File.WriteAllText(path, text.ToString());
        return path;
    }

    private Process Start(string script)
    {
        var info = new ProcessStartInfo("dotnet")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var arg in new[] { _game, "--headless", "--script", script, "--data-dir", _data, "--seed", "1" }) info.ArgumentList.Add(arg);
        _errors.Clear();
        var process = Process.Start(info) ?? throw new InvalidOperationException("dotnet could not be started");
        // Unread pipes would fill up and stall the game; the last few error lines explain an early exit.
        process.OutputDataReceived += static (_, _) => { };
        process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is null) return;
            lock (_errors)
            {
                _errors.Enqueue(e.Data);
                if (_errors.Count > 5) _errors.Dequeue();
            }
        };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return process;
    }
}
