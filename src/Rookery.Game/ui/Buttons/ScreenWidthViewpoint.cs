using Rookery.Engine.Scene;

namespace Rookery.Game.Ui.Buttons;

/// <summary>
/// Keeps a perspective view's object of <see cref="obj_size"/> units exactly as wide as the screen:
/// every frame its object (the viewpoint) moves back along z to the distance that does it.
/// </summary>
public sealed class AspectUtility : Component
{
    public float obj_size = 10f;

    /// <summary>The vertical field of view, in degrees, of the view this object stands for.</summary>
    public float FieldOfView = 60f;

    protected override void Update()
    {
        var p = Transform.Position;
        Transform.Position = p with { Z = -Distance(FieldOfView, obj_size, World.ScreenWidth, World.ScreenHeight) };
    }

    /// <summary>How far from an object <paramref name="objectSize"/> wide the view must stand for it to fill the screen's width.</summary>
    public static float Distance(float fieldOfViewDegrees, float objectSize, float screenWidth, float screenHeight)
    {
        float halfTan = MathF.Tan(fieldOfViewDegrees * MathF.PI / 180f / 2f);
        return 0.5f / (halfTan / objectSize) * (screenHeight / screenWidth);
    }
}
