using System.Globalization;
namespace Rookery.Game.Effects;

/// <summary>A named list of sprite-swap animations (a settings asset); several entries may share a name.</summary>
public sealed class AnimDataList
{
    public const string MissingNameMessage = "指定された名前のアニメーションデータが存在しません : 指定された名前>>{0}";

    public AnimDataList(string name, params AnimData[] animations)
    {
        this.name = name;
        m_AnimDataList = animations;
    }

    /// <summary>The asset's name.</summary>
    public string name { get; }

    public AnimData[] m_AnimDataList;

    /// <summary>
    /// A fresh copy of the animation named <paramref name="animationName"/>, bound to the sprite. With
    /// several of that name, one is drawn by their weights (the last when none is chosen). A name the
    /// list does not have is an error.
    /// </summary>
    public AnimData GetAnimData(string? animationName, Engine.Ui.UiSprite? sprite, Random? random = null)
    {
        random ??= Random.Shared;
        AnimData? only = null;
        int matches = 0, total = 0;
        foreach (var a in m_AnimDataList)
        {
            if (a.animationName != animationName) continue;
            only ??= a;
            matches++;
            total = unchecked(total + a.occurrenceProbability);
        }
        if (matches == 0) throw new KeyNotFoundException(string.Format(CultureInfo.InvariantCulture, MissingNameMessage, animationName));
        if (matches == 1) return only!.Get(sprite, random);

        int r = (int)(random.NextSingle() * total);
        AnimData? last = null;
        foreach (var a in m_AnimDataList)
        {
            if (a.animationName != animationName) continue;
            if (r < a.occurrenceProbability) return a.Get(sprite, random);
            r -= a.occurrenceProbability;
            last = a;
        }
        return last!.Get(sprite, random);
    }

    public override string ToString() => name;
}
