using Rookery.Engine.Scene;
using Rookery.Game.Effects;

namespace Rookery.Game.Actors;

/// <summary>Lets the roster switch a penguin's rig between its normal look and the situations' clipped look.</summary>
public sealed class PenguinMaskSwitch : Component, IMaskMaterialSwitch
{
    public SSRootMaterialChanger? Changer { get; set; }

    public void UseMaskMaterial(bool mask)
    {
        var changer = Changer ??= GetComponent<SSRootMaterialChanger>();
        if (changer == null) return;
        if (mask) changer.ChangeToMaskMaterial();
        else changer.ChangeToNormalMaterial();
    }
}
