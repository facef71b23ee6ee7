using Rookery.Engine.Animation;
using Rookery.Engine.Scene;

namespace Rookery.Game.Effects;

/// <summary>
/// Switches an animation object's root, and the roots of the changers chained to it, between the
/// normal material and the one that keeps to a clipping mask (picture-book lists).
/// </summary>
public sealed class SSRootMaterialChanger : Component
{
    public SpriteAnimationPlayer? m_SSRoot;
    public SpriteMaterial m_NormalMixMaterial = SpriteMaterial.Mix;
    public SpriteMaterial m_MaskMixMaterial = SpriteMaterial.MaskMix;

    /// <summary>The next changer to switch with this one; the chain must end.</summary>
    public SSRootMaterialChanger? m_Chain;

    /// <summary>The player root on the same object, found on first use.</summary>
    public SpriteAnimationPlayer? root => m_SSRoot ??= GetComponent<SpriteAnimationPlayer>();

    public SpriteMaterial normalMaterial => m_NormalMixMaterial;
    public SpriteMaterial maskMaterial => m_MaskMixMaterial;

    public void ChangeToNormalMaterial()
    {
        for (var c = this; c != null; c = c.m_Chain) c.Swap(c.m_MaskMixMaterial, c.m_NormalMixMaterial);
    }

    public void ChangeToMaskMaterial()
    {
        for (var c = this; c != null; c = c.m_Chain) c.Swap(c.m_NormalMixMaterial, c.m_MaskMixMaterial);
    }

    /// <summary>Entry 0 becomes <paramref name="to"/>; entry 4 (the second atlas's mix) only when it held <paramref name="from"/>.</summary>
    private void Swap(SpriteMaterial from, SpriteMaterial to)
    {
        var table = root?.Materials;
        if (table == null || table.Length == 0) return;
        table[0] = to;
        if (table.Length > 4 && table[4] == from) table[4] = to;
    }
}
