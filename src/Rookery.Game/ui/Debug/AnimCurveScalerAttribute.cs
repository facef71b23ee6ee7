#if DEBUG
namespace Rookery.Game.Ui.Debug;

/// <summary>Marks a curve field with the size its editor view is drawn at; nothing reads it while the game runs.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class AnimCurveScalerAttribute(float width, float height) : Attribute
{
    public float width { get; } = width;
    public float height { get; } = height;
}
#endif
