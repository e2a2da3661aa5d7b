namespace Velmorada.Content.Kit;

/// <summary>
/// Sorting orders of the world. Everything on a stage stays below the item bar (20), whose items draw at 21
/// (the order an item takes when it is picked up).
/// </summary>
public static class Layer
{
    public const int Sky = -30;
    public const int Wall = -20;
    public const int Floor = -15;
    public const int Decor = -10;
    public const int Prop = 0;
    public const int Character = 5;
    public const int Item = 10;
    public const int Effect = 15;
    public const int Guide = 18;
    public const int Bar = 20;
}
