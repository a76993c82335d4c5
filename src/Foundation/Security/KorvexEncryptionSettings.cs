/*
 * Loads the pass phrase asset on first use and keeps it in the app's state, where a phrase set at
 * run time also stays.
 */
namespace Pellux.Tools.Encryption;

/// <summary>The secret of <see cref="KorvexEncryption"/>.</summary>
public sealed class KorvexEncryptionSettings : Asset
{
    private const string ResourcePath = "PelluxData/KorvexEncryptionSettings";

    /// <summary>32 printable ASCII characters.</summary>
    public string passPhrase = "";

    /// <summary>
    /// A missing asset throws before anything is stored, so the next access tries again.
    /// </summary>
    internal static KorvexEncryptionSettings Current =>
        App.State<State>().Settings ??= Resources.Load<KorvexEncryptionSettings>(ResourcePath)
            ?? throw new InvalidOperationException($"The settings \"{ResourcePath}\" are missing.");

    private sealed class State
    {
        public KorvexEncryptionSettings? Settings;
    }
}
