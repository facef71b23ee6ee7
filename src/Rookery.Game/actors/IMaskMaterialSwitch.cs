namespace Rookery.Game.Actors;

/// <summary>A penguin's drawing that switches between the normal look and the situation's clipped "mask" look.</summary>
public interface IMaskMaterialSwitch
{
    void UseMaskMaterial(bool mask);
}
