namespace Rookery.Engine.Animation;

/// <summary>The four ways a part can lay its colour over what is below, in material-table order.</summary>
public enum SpriteBlend
{
    Mix = 0,
    Add = 1,
    Subtract = 2,
    Multiply = 3,
}

/// <summary>
/// How a player draws the parts of one atlas with one blend. A normal material ignores clipping; a
/// mask material keeps to the clip rectangle of the nearest clipping panel above the player (lists in
/// scroll views). The host draws every blend as mix, so the blend is kept for the table's shape.
/// </summary>
public sealed class SpriteMaterial
{
    public SpriteMaterial(string name, SpriteBlend blend, bool mask)
    {
        Name = name;
        Blend = blend;
        Mask = mask;
    }

    public string Name { get; }
    public SpriteBlend Blend { get; }
    public bool Mask { get; }

    public static readonly SpriteMaterial Mix = new("mix", SpriteBlend.Mix, false);
    public static readonly SpriteMaterial Add = new("add", SpriteBlend.Add, false);
    public static readonly SpriteMaterial Subtract = new("subtract", SpriteBlend.Subtract, false);
    public static readonly SpriteMaterial Multiply = new("multiply", SpriteBlend.Multiply, false);
    public static readonly SpriteMaterial MaskMix = new("mask mix", SpriteBlend.Mix, true);

    /// <summary>The unmasked material of a blend, as a new player's table starts.</summary>
    public static SpriteMaterial Normal(SpriteBlend blend) => blend switch
    {
        SpriteBlend.Add => Add,
        SpriteBlend.Subtract => Subtract,
        SpriteBlend.Multiply => Multiply,
        _ => Mix,
    };

    public override string ToString() => Name;
}
