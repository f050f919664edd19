using Engine.Core;

namespace CircuitWorkshop.Services.Sharing;

/// <summary>A share of a file with a subject and a text, built step by step and handed to the share chooser.</summary>
public sealed class SharingRequest(World world)
{
    /// <summary>The attached file, or null.</summary>
    public string? FilePath { get; private set; }

    /// <summary>The file's type, or null to leave it to the receiver.</summary>
    public string? MimeType { get; private set; }

    /// <summary>The subject line.</summary>
    public string Subject { get; private set; } = "";

    /// <summary>The text that goes with the file.</summary>
    public string Text { get; private set; } = "";

    /// <summary>Told how the share ended and through what; null when nobody asks.</summary>
    public Action<SharingResult, string>? Callback { get; private set; }

    /// <summary>Attaches a file by its path.</summary>
    public SharingRequest AddFile(string path, string? mimeType = null)
    {
        FilePath = path;
        MimeType = mimeType;
        return this;
    }

    public SharingRequest SetSubject(string subject)
    {
        Subject = subject;
        return this;
    }

    public SharingRequest SetText(string text)
    {
        Text = text;
        return this;
    }

    /// <summary>Sets who is told the result (completed, not completed or undetermined) and the chosen target.</summary>
    public SharingRequest SetCallback(Action<SharingResult, string> callback)
    {
        Callback = callback;
        return this;
    }

    /// <summary>Opens the share chooser with this request.</summary>
    public void Share() => ShareChooser.For(world).Open(this);
}
