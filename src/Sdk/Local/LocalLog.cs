using System.Text;

namespace Vinehop.Sdk;

/// <summary>A text log in the data folder. A full file replaces the one before it, so two at most are kept.</summary>
internal sealed class LocalLog(string name)
{
    public const int MaxBytes = 128 * 1024;

    private bool failed;

    public void Write(string text)
    {
        if (failed) return;

        try
        {
            Append(Encoding.UTF8.GetBytes($"{Time.UtcNow:s}Z {text.ReplaceLineEndings(" ")}\n"));
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            failed = true;
            PlatformLog.Warning($"The {name} log cannot be written: {failure.Message}");
        }
    }

    private void Append(byte[] line)
    {
        var file = new FileInfo(Path.Combine(App.Current.DataFolder, "Analytics", $"{name}.log"));
        if (!file.Exists) file.Directory!.Create();
        else if (file.Length + line.Length > MaxBytes) File.Move(file.FullName, file.FullName + ".old", overwrite: true);

        File.AppendAllBytes(file.FullName, line);
    }
}
