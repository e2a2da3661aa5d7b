namespace Velmorada.Save;

/// <summary>
/// The password and salt from which the save file's key and IV are derived. Every save file is
/// written with them, so changing either makes existing files unreadable. Never log them.
/// </summary>
public sealed class SaveCryptoSettings
{
    private readonly string _password = "fewlotirchabsumgexv7";
    private readonly string _salt = "dustを毎回6ワード未満";

    /// <summary>The derivation password, used as its UTF-8 bytes.</summary>
    public string Password
    {
        get => _password;
        init => _password = value ?? throw new ArgumentNullException(nameof(Password));
    }

    /// <summary>The derivation salt, used as its UTF-8 bytes.</summary>
    public string Salt
    {
        get => _salt;
        init => _salt = value ?? throw new ArgumentNullException(nameof(Salt));
    }

    // Keeps the secrets out of log lines and debugger views that print the object.
    public override string ToString() => nameof(SaveCryptoSettings);
}
