namespace Engine.Animation;

/// <summary>What an animation track changes.</summary>
public enum AnimationProperty
{
    /// <summary>The local position.</summary>
    Position,
    /// <summary>The local scale.</summary>
    Scale,
    /// <summary>The local rotation about the screen axis, in degrees.</summary>
    Rotation,
    /// <summary>The sprite of a SpriteRenderer or UI Image.</summary>
    Sprite,
    /// <summary>The object's own active flag.</summary>
    Active,
    /// <summary>The colour of a SpriteRenderer, TextRenderer or UI graphic.</summary>
    Tint,
}
