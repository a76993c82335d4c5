namespace Korvex.Services.CustomUserData;

/// <summary><see cref="DataSave"/> has no value under the key.</summary>
public sealed class UndefinedKeyException(string key)
    : Exception($"YOU ARE TRYING TO ACCESS A KEY THAT DOESN'T EXIST THE SHAMEFUL KEY IS → {key}");
