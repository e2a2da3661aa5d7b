using Engine;
using Engine.UI;
using Velmorada.Texts;

namespace Velmorada.Ads;

/// <summary>
/// A caption of the advertisement panels in the player's language: Japanese when the game shows Japanese, English
/// for every other language. It follows a change of language while it is shown.
/// </summary>
public class ADUIText : Component
{
    /// <summary>The caption; the text on this component's own object when not set.</summary>
    public Text? text;

    /// <summary>The Japanese caption.</summary>
    public string jpText = "";

    /// <summary>The English caption, for every other language.</summary>
    public string engText = "";

    private int _version = -1;

    protected override void Start() => Apply();

    protected override void Update()
    {
        if (_version != GameText.Version) Apply();
    }

    private void Apply()
    {
        _version = GameText.Version;
        var target = text.IsAlive() ? text : GetComponent<Text>();
        if (target == null) return;
        target.Value = GameText.Language == GameText.Japanese ? jpText : engText;
    }
}
