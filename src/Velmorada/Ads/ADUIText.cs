using Engine;
using Engine.Platform;
using Engine.UI;
using Velmorada.Platform;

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
        target.Value = Languages.IsJapanese(Services.Platform.SystemLanguage) ? jpText : engText;
    }
}
