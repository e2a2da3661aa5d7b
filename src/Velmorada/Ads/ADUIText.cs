using Engine;
using Engine.Platform;
using Engine.UI;

namespace Velmorada.Ads;

/// <summary>A caption of the advertisement panels in the player's language: Japanese on a Japanese system, English elsewhere.</summary>
public class ADUIText : Component
{
    /// <summary>The caption; the text on this component's own object when not set.</summary>
    public Text? text;

    /// <summary>The Japanese caption.</summary>
    public string jpText = "";

    /// <summary>The English caption, for every other language.</summary>
    public string engText = "";

    protected override void Start()
    {
        var target = text.IsAlive() ? text : GetComponent<Text>();
        if (target == null) return;
        target.Value = IsJapanese(Services.Platform.SystemLanguage) ? jpText : engText;
    }

    /// <summary>True for "ja" and its regional forms ("ja-JP", "ja_JP"), in any case.</summary>
    internal static bool IsJapanese(string? language)
    {
        if (string.IsNullOrEmpty(language) || !language.StartsWith("ja", StringComparison.OrdinalIgnoreCase)) return false;
        return language.Length == 2 || language[2] == '-' || language[2] == '_';
    }
}
