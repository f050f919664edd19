/*
 * Checks a store of integer preferences that writes every change through to a JSON file. Most
 * tests change the store through one instance and then open a second on the same path, since only
 * what reached the disk can show up there. Others put a damaged, unreadable or blocked file in
 * place first and check what is kept, moved aside or logged. Each test has its own temporary
 * folder, a log capture that filters on that folder's path, and a fixed clock that makes the names
 * of damaged copies predictable.
 */
using System.Text;
using System.Text.Json;
using Engine.Diagnostics;
using Engine.Storage;
using Engine.Timing;

namespace Engine.Tests.Storage;

public sealed class JsonFilePreferencesTests : IDisposable
{
    private static readonly DateTime Moment = new(2025, 3, 4, 5, 6, 7);
    private readonly TempFolder _folder = new();
    private readonly LogCapture _log;
    private readonly FixedClock _clock = new(Moment);

    /// <summary>
    /// Created here and not in a field initializer because it needs the folder's path, and an
    /// initializer cannot read another instance field.
    /// </summary>
    public JsonFilePreferencesTests() => _log = new LogCapture(_folder.Path);

    private string PrefsPath => _folder.File("prefs.json");

    /// <summary>
    /// Each call reads the file afresh, so a second call within a test stands for the next run of
    /// the program.
    /// </summary>
    private JsonFilePreferences Open() => new(PrefsPath, _clock);

    public void Dispose()
    {
        _log.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void Values_survive_into_a_new_instance_with_case_sensitive_keys()
    {
        var first = Open();
        first.SetInt("Coins", 250);
        first.SetInt("coins", -3);
        first.SetInt("Jumper Wires", int.MaxValue);
        first.SetInt("Display ST7735 TFT", int.MinValue);
        first.SetInt("Grüße \"quoted\"", 7);
        first.SetInt("Level", 1);
        first.SetInt("Level", 2);
        first.SetInt("gone", 9);
        first.DeleteKey("gone");

        var second = Open();

        // The order is by character code, so capitals come before small letters: Level precedes
        // coins, and Coins and coins are separate keys. The file must list its keys in this same
        // order.
        Assert.Equal(
            [new("Coins", 250), new("Display ST7735 TFT", int.MinValue), new("Grüße \"quoted\"", 7), new("Jumper Wires", int.MaxValue), new("Level", 2), new("coins", -3)],
            second.All());
        using var file = JsonDocument.Parse(File.ReadAllText(PrefsPath));
        Assert.Equal(second.All().Select(p => p.Key), file.RootElement.EnumerateObject().Select(p => p.Name));
        Assert.False(second.HasKey("gone"));
        Assert.Equal(0, _log.Count(LogLevel.Warning));
    }

    [Fact]
    public void Delete_all_is_stored()
    {
        var first = Open();
        first.SetInt("Level", 4);
        first.DeleteAll();

        Assert.Empty(Open().All());
        // The file stays, holding an empty object; deleting all keys does not delete the file.
        Assert.Equal("{}", File.ReadAllText(PrefsPath));
    }

    /// <summary>
    /// The folder is looked at after every single change, because a leftover temporary file or a
    /// half-written document could be hidden by the next write.
    /// </summary>
    [Fact]
    public void Every_change_replaces_the_file_and_leaves_no_temporary_file()
    {
        var prefs = Open();
        for (var i = 0; i < 20; i++)
        {
            prefs.SetInt("k" + i, i);
            Assert.Equal(["prefs.json"], _folder.Names());
            using var document = JsonDocument.Parse(File.ReadAllText(PrefsPath));
            Assert.Equal(i + 1, document.RootElement.EnumerateObject().Count());
        }
    }

    [Fact]
    public void A_stale_temporary_file_from_a_crash_is_ignored_and_removed()
    {
        File.WriteAllText(PrefsPath, """{"Level": 2}""");
        // Cut off before its closing brace, as if the program had stopped in the middle of a
        // write. The value 99 must not win over the 2 in the real file.
        File.WriteAllText(PrefsPath + ".tmp", """{"Level": 99""");

        var prefs = Open();

        Assert.Equal(2, prefs.GetInt("Level"));
        // Opening alone has to clear the leftover, as nothing is written in this test.
        Assert.Equal(["prefs.json"], _folder.Names());
    }

    [Fact]
    public void A_hand_edited_file_with_a_byte_order_mark_is_read()
    {
        File.WriteAllBytes(PrefsPath, [0xEF, 0xBB, 0xBF, .. Encoding.UTF8.GetBytes("{\"Coins\": 999}")]);

        // The default of 250 differs from the stored 999, so a file that was rejected without
        // notice would still fail the test.
        Assert.Equal(999, Open().GetInt("Coins", 250));
        Assert.Equal(0, _log.Count(LogLevel.Warning));
    }

    [Fact]
    public void Reading_a_missing_key_gives_the_default_and_creates_nothing()
    {
        var prefs = Open();

        Assert.Equal(250, prefs.GetInt("Coins", 250));
        Assert.Equal(0, prefs.GetInt("Level"));
        Assert.False(prefs.HasKey("Coins"));
        Assert.False(File.Exists(PrefsPath));

        // The first write must store Level alone: the defaults handed out for Coins and LED are
        // answers to the caller and never become stored values.
        prefs.SetInt("Level", 1);
        Assert.Equal(5, prefs.GetInt("LED", 5));
        Assert.Equal([new("Level", 1)], Open().All());
    }

    /// <summary>
    /// Being valid JSON is not enough: an array, a null and a bare string are damaged too, because
    /// the root has to be an object. Text after a complete object also counts as damage.
    /// </summary>
    public static TheoryData<byte[]> DamagedFiles => new()
    {
        Encoding.UTF8.GetBytes("{\"Level\": 3"),
        Encoding.UTF8.GetBytes(""),
        Encoding.UTF8.GetBytes("[1, 2, 3]"),
        Encoding.UTF8.GetBytes("null"),
        Encoding.UTF8.GetBytes("\"Level\""),
        Encoding.UTF8.GetBytes("{\"Level\": 3} trailing"),
        new byte[] { 0x7B, 0x22, 0xFF, 0xFE, 0x22, 0x3A, 0x31, 0x7D },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_is_moved_aside_once_and_the_store_starts_from_defaults(byte[] content)
    {
        File.WriteAllBytes(PrefsPath, content);

        var prefs = Open();

        Assert.Empty(prefs.All());
        Assert.Equal(250, prefs.GetInt("Coins", 250));
        // The suffix is the fixed clock's moment, 2025-03-04 05:06:07, written as date and time.
        var aside = PrefsPath + ".damaged-20250304-050607";
        Assert.Equal(aside, prefs.DamagedCopyPath);
        // Compared byte by byte, since the copy is what a user could still recover values from.
        // The file is moved and not copied, so nothing remains at the old path.
        Assert.Equal(content, File.ReadAllBytes(aside));
        Assert.False(File.Exists(PrefsPath));
        Assert.Equal(1, _log.Count(LogLevel.Warning));

        // With the damaged file out of the way, saving must work again at once.
        prefs.SetInt("Level", 1);
        Assert.Equal(1, Open().GetInt("Level"));
    }

    /// <summary>
    /// The clock does not advance, so both copies ask for the same name, and the second has to take
    /// the suffix -1 instead of replacing the first.
    /// </summary>
    [Fact]
    public void Damaged_copies_of_the_same_second_do_not_overwrite_each_other()
    {
        File.WriteAllText(PrefsPath, "{");
        Open();
        File.WriteAllText(PrefsPath, "[");
        var second = Open();

        Assert.Equal(PrefsPath + ".damaged-20250304-050607-1", second.DamagedCopyPath);
        Assert.Equal("{", File.ReadAllText(PrefsPath + ".damaged-20250304-050607"));
        Assert.Equal("[", File.ReadAllText(PrefsPath + ".damaged-20250304-050607-1"));
    }

    /// <summary>
    /// Five of the thirteen keys are kept. Coins is one above the int maximum and under is one
    /// below the minimum, while low and high sit exactly on the limits. The value 1e3 is refused
    /// although it equals 1000, and so is the quoted "5".
    /// </summary>
    [Fact]
    public void Keys_with_values_that_are_not_int32_read_as_defaults_while_good_keys_are_kept()
    {
        const string original = """
            {"Level": 3, "LevelStage": 99, "Coins": 2147483648, "LED": -7, "levelReward": 2.5,
             "IsSoundOn": true, "Supply": "5", "BreadBoard": null, "Potentiometer": {"a": 1},
             "Transistor": 1e3, "low": -2147483648, "high": 2147483647, "under": -2147483649}
            """;
        File.WriteAllText(PrefsPath, original);

        var prefs = Open();

        Assert.Equal(
            [new("LED", -7), new("Level", 3), new("LevelStage", 99), new("high", int.MaxValue), new("low", int.MinValue)],
            prefs.All());
        Assert.Equal(250, prefs.GetInt("Coins", 250));
        Assert.Equal(original, File.ReadAllText(prefs.DamagedCopyPath!));
        // This opens the file again before the warnings are counted. There must still be only one,
        // so the file left behind no longer holds the refused values.
        Assert.Equal(prefs.All(), Open().All());
        var warning = Assert.Single(_log.Lines, l => l.Level == LogLevel.Warning).Message;
        foreach (var key in new[] { "Coins", "levelReward", "IsSoundOn", "Supply", "BreadBoard", "Potentiometer", "Transistor", "under" })
            Assert.Contains(key, warning);
    }

    // A folder in the file's place cannot be opened (EISDIR); a link to the unmapped start of a process's memory
    // cannot be read (EIO). Both fail as they would without permission, which root cannot be denied.
    [Theory]
    [InlineData("folder")]
    [InlineData("I/O error")]
    public void A_file_that_cannot_be_read_stays_in_place_untouched_while_the_run_keeps_values_in_memory(string kind)
    {
        if (kind == "folder") Directory.CreateDirectory(PrefsPath);
        else File.CreateSymbolicLink(PrefsPath, "/proc/self/mem");

        var prefs = Open();
        // Both a set and a delete are tried, since either would normally write the file.
        prefs.SetInt("Coins", 10);
        prefs.DeleteKey("Level");

        Assert.True(prefs.IsMemoryOnly);
        Assert.Null(prefs.DamagedCopyPath);
        Assert.Equal(10, prefs.GetInt("Coins"));
        // The pattern would also find a temporary file or a damaged copy beside the original, so
        // neither may have been made.
        Assert.Equal([PrefsPath], Directory.GetFileSystemEntries(_folder.Path, "prefs.json*"));
        Assert.Equal(kind == "folder", Directory.Exists(PrefsPath));
        // A link that is still a link shows that no regular file was put in its place.
        Assert.Equal(kind != "folder", new FileInfo(PrefsPath).LinkTarget is not null);
        var warning = Assert.Single(_log.Lines, l => l.Level == LogLevel.Warning);
        Assert.Contains("left as it is", warning.Message);
    }

    [Fact]
    public void A_failed_write_keeps_the_value_in_memory_warns_once_and_recovers()
    {
        // A folder under the temporary file's name makes each write fail, while the preferences
        // path itself stays free.
        Directory.CreateDirectory(PrefsPath + ".tmp");
        var prefs = Open();

        prefs.SetInt("Coins", 10);
        prefs.SetInt("Coins", 11);

        Assert.Equal(11, prefs.GetInt("Coins"));
        Assert.False(File.Exists(PrefsPath));
        // Two writes failed, but only the first may warn.
        Assert.Equal(1, _log.Count(LogLevel.Warning));

        Directory.Delete(PrefsPath + ".tmp");
        // A write stores all values, not just the changed one, so setting Level also brings Coins
        // = 11 to the disk.
        prefs.SetInt("Level", 2);
        Assert.Equal([new("Coins", 11), new("Level", 2)], Open().All());
    }

    [Fact]
    public void A_missing_folder_is_created()
    {
        var nested = Path.Combine(_folder.Path, "a", "b", "prefs.json");
        var prefs = new JsonFilePreferences(nested, _clock);
        prefs.SetInt("Level", 1);

        Assert.Equal(1, new JsonFilePreferences(nested, _clock).GetInt("Level"));
    }
}
