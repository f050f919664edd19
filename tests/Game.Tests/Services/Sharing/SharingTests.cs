/*
 * Follows a share from the button call to the player's choice. Sharing writes a PNG or asks the
 * platform for a capture, waits for the file, then hands a request to ShareChooser, whose buttons
 * finish or cancel it. SharingWorld supplies the clock, data folder and SharingPlatform, so the
 * time passing between steps is set by Seconds and Frames. The AppShared hook is static and thus
 * shared beyond a single world. DecodePng and Crc32 read the PNG independently of the game's own
 * decoder.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using CircuitWorkshop.Services;
using CircuitWorkshop.Services.Sharing;
using CircuitWorkshop.Ui;
using Engine.Rendering;

namespace Game.Tests.Services.Sharing;

using SharingScript = global::CircuitWorkshop.Services.Sharing.Sharing;

public class SharingTests
{
    private const string Store = "https://store.example.com/store/apps/details?id=io.example.workshop";

    [Fact]
    public void A_texture_is_shared_as_screenshot_png_with_the_promotion_and_the_store_link()
    {
        using var s = new SharingWorld();
        // An older file is already there, so the decoded pixels at the end also prove that it was
        // replaced.
        File.WriteAllText(s.ScreenshotPath, "an older screenshot");
        var texture = new Texture("shot", 3, 2);
        // The 24 bytes get 0, 11, 22 and so on up to 253. All are different and none overflows, so
        // a swapped channel, pixel or row would show.
        for (var i = 0; i < texture.Pixels.Length; i++) texture.Pixels[i] = (byte)(i * 11);

        s.Sharing.ShareScreenshotWithText(texture);

        var request = s.Chooser.Request!;
        Assert.Equal(s.ScreenshotPath, request.FilePath);
        Assert.Null(request.MimeType);
        Assert.Equal("Circuit Workshop", request.Subject);
        Assert.Equal("Let’s learn to simulate circuits and take the challenges beyond our imagination\n" + Store + "\n", request.Text);
        Assert.Equal(Store, s.Sharing.url);
        Assert.True(s.Chooser.panel!.ActiveSelf);
        var (width, height, pixels) = DecodePng(File.ReadAllBytes(s.ScreenshotPath));
        Assert.Equal((3, 2), (width, height));
        Assert.Equal(texture.Pixels, pixels);
    }

    [Fact]
    public void Sharing_the_screen_twice_replaces_the_file_and_the_second_share_waits_for_the_new_capture()
    {
        using var s = new SharingWorld();
        s.Sharing.ShareScreenshotWithText(null);
        Assert.Null(s.Chooser.Request);
        // At 60 frames a second this is six frames. The first capture falls on frame 1, so the
        // next press is captured on frame 7.
        s.Seconds(0.1);
        var first = s.Chooser.Request!;
        Assert.Equal("frame 1", File.ReadAllText(first.FilePath!));

        s.Sharing.ShareScreenshotWithText(null);

        // The old file has to go at once. If it stayed, the wait for a file would end immediately
        // and share the previous picture.
        Assert.False(File.Exists(s.ScreenshotPath));
        Assert.Same(first, s.Chooser.Request);
        s.Seconds(0.1);
        Assert.NotSame(first, s.Chooser.Request);
        Assert.Equal("frame 7", File.ReadAllText(s.ScreenshotPath));
        Assert.Equal(2, s.Platform.Captures.Count);
    }

    [Fact]
    public void While_the_game_is_paused_the_share_waits_for_its_file_check()
    {
        using var s = new SharingWorld();
        // With time stopped the capture still reaches the disk, but the wait for it runs on game
        // time, so no request appears until the scale is 1 again.
        s.World.Clock.TimeScale = 0;

        s.Sharing.ShareScreenshotWithText(null);
        s.Seconds(1.0);

        Assert.True(File.Exists(s.ScreenshotPath));
        Assert.Null(s.Chooser.Request);
        s.World.Clock.TimeScale = 1;
        s.Seconds(0.07);
        Assert.NotNull(s.Chooser.Request);
    }

    /// <summary>
    /// The name is day-month-year with a 24-hour time and padded numbers. 2 January gives
    /// "02-01-2025", which shows the day coming first, and midnight gives 00, not 12.
    /// </summary>
    [Theory]
    [InlineData(2024, 5, 1, 9, 5, 3, "01-05-2024_09:05:03_screenshot.png")]
    [InlineData(2025, 12, 31, 23, 59, 59, "31-12-2025_23:59:59_screenshot.png")]
    [InlineData(2025, 1, 2, 0, 0, 0, "02-01-2025_00:00:00_screenshot.png")]
    [InlineData(2025, 7, 14, 12, 30, 0, "14-07-2025_12:30:00_screenshot.png")]
    public void A_saved_screenshot_is_named_by_the_local_time_and_shared_without_a_callback(int year, int month, int day, int hour, int minute, int second, string name)
    {
        using var s = new SharingWorld();
        s.Clock.Now = new DateTime(year, month, day, hour, minute, second);

        s.Sharing.Screenshot();
        // The call only schedules the capture; it is taken during the next frame.
        Assert.Empty(s.Platform.Captures);
        s.Frames(1);

        Assert.Equal([s.Folder.File(name)], s.Platform.Captures);
        var request = s.Chooser.Request!;
        Assert.Equal((s.Folder.File(name), "Subject goes here", "Hello world!"), (request.FilePath, request.Subject, request.Text));
        Assert.Null(request.Callback);
    }

    [Fact]
    public void Two_screenshots_in_the_same_second_share_one_name_and_the_second_wins()
    {
        using var s = new SharingWorld();
        s.Sharing.Screenshot();
        s.Frames(1);
        // The time moves from 09:05:03 to 09:05:03.9. Names hold whole seconds only, so both
        // captures get the same path and the file ends up with the text of frame 2.
        s.Clock.Now = s.Clock.Now.AddMilliseconds(900);
        s.Sharing.Screenshot();
        s.Frames(1);

        var saved = Directory.GetFiles(s.Folder.Path, "*_screenshot.png");
        Assert.Equal([s.Folder.File("01-05-2024_09:05:03_screenshot.png")], saved);
        Assert.Equal("frame 2", File.ReadAllText(saved[0]));
    }

    [Theory]
    [InlineData("with text")]
    [InlineData("saved")]
    public void A_screenshot_that_never_appears_is_given_up_after_five_seconds_and_the_player_told(string share)
    {
        using var s = new SharingWorld();
        // The toast needs a canvas in the world, or there would be nowhere for the failure message
        // to appear.
        var canvas = s.World.Create("Canvas");
        UiBuilder.Canvas(canvas);
        var toast = ToastBuilder.Build(canvas.Transform);
        s.Platform.CaptureFails = true;
        void Press()
        {
            if (share == "with text") s.Sharing.ShareScreenshotWithText(null);
            else s.Sharing.Screenshot();
        }

        Press();
        s.Seconds(1);
        Press();
        // The total is now 4.8 seconds, just short of the limit, and the next step brings it to
        // 5.2. The press after one second must not restart the wait, or the toast would come only
        // after six.
        s.Seconds(3.8);
        Assert.False(toast.AlertMessageObject!.ActiveInHierarchy);
        s.Seconds(0.4);

        // Failed captures are recorded too, so a single entry proves that the second press was
        // ignored while the first was pending.
        Assert.Single(s.Platform.Captures);
        Assert.True(toast.AlertMessageObject!.ActiveInHierarchy);
        Assert.Equal(SharingScript.NotSavedMessage, toast.alertMessageTxt!.Content);
        Assert.Null(s.Chooser.Request);
        // Giving up must also end the pending state, so a new press captures again.
        Press();
        s.Frames(1);
        Assert.Equal(2, s.Platform.Captures.Count);
    }

    [Fact]
    public void Deleting_saved_screenshots_removes_every_png_directly_in_the_data_folder()
    {
        using var s = new SharingWorld();
        // The extension alone decides: poster.png goes although it is not named like a screenshot.
        // The album folder added below shows that subfolders are not searched.
        foreach (var name in new[] { "screenshot.png", "01-05-2024_09:05:03_screenshot.png", "poster.png", "notes.txt", "prefs.json" })
        {
            File.WriteAllText(s.Folder.File(name), name);
        }
        Directory.CreateDirectory(s.Folder.File("album"));
        File.WriteAllText(s.Folder.File("album/kept.png"), "kept");

        s.Sharing.Clear_SavedScreenShots();

        Assert.Equal(["notes.txt", "prefs.json"], Directory.GetFiles(s.Folder.Path).Select(Path.GetFileName).Order());
        Assert.True(File.Exists(s.Folder.File("album/kept.png")));
    }

    [Theory]
    [InlineData("copy", 1, "Clipboard")]
    [InlineData("folder", 1, "Files")]
    [InlineData("folder fails", 0, null)]
    [InlineData("cancel", 0, null)]
    public void A_completed_share_raises_the_shared_hook_once(string choice, int raised, string? target)
    {
        using var s = new SharingWorld();
        var calls = 0;
        // A completed share calls this hook and clears it, while a cancelled or failed one leaves
        // it set for a later share.
        SharingScript.AppShared = () => calls++;
        var opened = new List<string>();
        // Takes the place of opening a real file manager, and returns false in the "folder fails"
        // case to report that nothing opened.
        s.Chooser.openFolder = folder =>
        {
            opened.Add(folder);
            return choice != "folder fails";
        };
        var texture = new Texture("shot", 1, 1);
        var results = new List<(SharingResult, string)>();

        s.Sharing.ShareScreenshotWithText(texture);
        var request = s.Chooser.Request!;
        Choose(s.Chooser, choice);
        s.Seconds(0.6);

        Assert.Equal(raised, calls);
        Assert.Equal(raised == 0, SharingScript.AppShared is not null);
        Assert.Equal(choice == "copy" ? s.ScreenshotPath : "", s.Platform.Headless.Clipboard);
        Assert.Equal(choice.StartsWith("folder") ? [s.Folder.Path] : [], opened);
        // After a failed opening the panel stays up with a message, so the player can still choose
        // another way. The other choices close it.
        Assert.Equal(choice == "folder fails", s.Chooser.panel!.ActiveSelf);
        Assert.Equal(choice == "folder fails" ? "The folder could not be opened." : "", s.Chooser.statusText!.Content);
        // Only the completed choices have a target; the cancelled and failed cases end here.
        if (target is null) return;

        // The hook is spent: the next completed share raises nothing.
        s.Sharing.ShareScreenshotWithText(texture);
        s.Chooser.Request!.SetCallback((result, chosen) => results.Add((result, chosen)));
        Choose(s.Chooser, choice);
        Assert.Equal(1, calls);
        Assert.Equal([(SharingResult.Completed, target)], results);
        Assert.NotSame(request, s.Chooser.Request);
    }

    [Theory]
    [InlineData("rate", Store)]
    [InlineData("like", "https://social.example.com/workshop")]
    public void The_rate_and_like_buttons_open_the_store_and_social_pages(string button, string address)
    {
        // The slash at the end of StoreHost must not be doubled, as the result has to equal Store
        // exactly.
        using var s = new SharingWorld(new GameSettings
        {
            StoreHost = "https://store.example.com/",
            ApplicationId = "io.example.workshop",
            SocialPage = "https://social.example.com/workshop",
        });

        if (button == "rate") s.Sharing.rate_button();
        else s.Sharing.like_button();

        Assert.Equal([address], s.Platform.Headless.OpenedAddresses);
    }

    /// <summary>
    /// Paths are judged after resolving: "data/shots/../.." ends above the data folder and is
    /// refused. "data-evil" begins with the same letters but is a sibling, so a plain prefix
    /// comparison would wrongly accept it.
    /// </summary>
    [Theory]
    [InlineData("data", true)]
    [InlineData("data/shots", true)]
    [InlineData("data/../data/shots/", true)]
    [InlineData("data/shots/../..", false)]
    [InlineData("data-evil", false)]
    [InlineData("data/missing", false)]
    [InlineData("", false)]
    public void Only_existing_folders_inside_the_data_folder_are_opened_with_one_argument(string relative, bool allowed)
    {
        using var folder = new TestFolder();
        Directory.CreateDirectory(folder.File("data/shots"));
        Directory.CreateDirectory(folder.File("data-evil"));
        var target = relative == "" ? "" : folder.File(relative);

        var info = SharingFolderOpener.StartInfo(target, folder.File("data"));

        Assert.Equal(allowed, info is not null);
        if (info is null) return;
        // The command name is fixed on Linux only.
        Assert.Equal(OperatingSystem.IsLinux() ? "xdg-open" : info.FileName, info.FileName);
        Assert.False(info.UseShellExecute);
        // The path travels as one list entry without a shell, so spaces or special characters in
        // it cannot split it or be interpreted.
        Assert.Equal([Path.GetFullPath(target)], info.ArgumentList);
    }

    /// <summary>
    /// Both "folder" and "folder fails" reach OpenFolder; the openFolder delegate set by the test
    /// decides how that ends.
    /// </summary>
    private static void Choose(ShareChooser chooser, string choice)
    {
        if (choice == "copy") chooser.CopyPath();
        else if (choice == "cancel") chooser.Cancel();
        else chooser.OpenFolder();
    }

    // Reads back an 8-bit RGBA PNG without filtering, checking the signature and every chunk's CRC.
    private static (int Width, int Height, byte[] Pixels) DecodePng(byte[] png)
    {
        Assert.Equal(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A }, png[..8]);
        int width = 0, height = 0;
        using var data = new MemoryStream();
        for (var at = 8; at < png.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at));
            var type = System.Text.Encoding.ASCII.GetString(png, at + 4, 4);
            var body = png.AsSpan(at + 8, length);
            // The checksum covers the four type letters and the body, but not the length field in
            // front of them.
            Assert.Equal(BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(at + 8 + length)), Crc32(png.AsSpan(at + 4, length + 4)));
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(body);
                height = BinaryPrimitives.ReadInt32BigEndian(body[4..]);
                // These bytes mean 8 bits per channel, RGBA, the standard compression and filter
                // methods, and no interlacing, which is the only layout the code below can unpack.
                Assert.Equal(new byte[] { 8, 6, 0, 0, 0 }, body[8..].ToArray());
            }
            // The compressed stream may be split over several IDAT chunks, so the parts are joined
            // before they are inflated.
            if (type == "IDAT") data.Write(body);
            // A chunk is its body plus 12 bytes: 4 each for length, type and checksum.
            at += 12 + length;
        }
        data.Position = 0;
        using var raw = new MemoryStream();
        using (var zlib = new ZLibStream(data, CompressionMode.Decompress)) zlib.CopyTo(raw);
        var rows = raw.ToArray();
        var pixels = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            // Each row starts with a filter byte, and 0 means the bytes are stored as they are.
            // With a width of 3 a row takes 13 bytes, so row 1 has its filter at 13 and its pixels
            // from 14, which are copied to offset 12.
            Assert.Equal(0, rows[y * (width * 4 + 1)]);
            Array.Copy(rows, y * (width * 4 + 1) + 1, pixels, y * width * 4, width * 4);
        }
        return (width, height, pixels);
    }

    private static uint Crc32(ReadOnlySpan<byte> bytes)
    {
        var crc = 0xFFFFFFFFu;
        foreach (var b in bytes)
        {
            crc ^= b;
            // Handles one bit at a time. Negating the lowest bit gives a mask of all ones or all
            // zeros, so the polynomial is mixed in only when the bit shifted out was 1.
            for (var k = 0; k < 8; k++) crc = (crc >> 1) ^ (0xEDB88320u & (uint)-(int)(crc & 1));
        }
        return ~crc;
    }
}
