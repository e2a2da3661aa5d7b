using Engine;
using Velmorada.Util;

namespace Velmorada.Game;

/// <summary>The picture tables by stage number and by miss number. Filled in with the results and hints work.</summary>
public sealed class SpriteManager : SceneSingleton<SpriteManager>
{
    public Sprite?[] clearSprite = Array.Empty<Sprite?>();
    public Sprite?[] hintSprite = Array.Empty<Sprite?>();
    public Sprite?[] stageSprite = Array.Empty<Sprite?>();
    public Sprite?[] missSprite = Array.Empty<Sprite?>();
}
