namespace Rookery.Game.Framework;

/// <summary>A renderer whose material can be swapped (sprite-animation parts, particle renderers).</summary>
public interface IHasMaterial<TMaterial>
{
    TMaterial Material { get; set; }
}
