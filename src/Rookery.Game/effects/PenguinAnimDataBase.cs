using System.Globalization;
using Rookery.Game.Farm;

namespace Rookery.Game.Effects;

/// <summary>Animation lists indexed by the penguin atlas name and level (a settings asset nothing asks).</summary>
public sealed class PenguinAnimDataBase
{
    public const string AnimDataBaseNameFormat = "{0}_{1}";

    public AnimDataList[] m_AnimDataBase = [];

    /// <summary>The list named after the species' penguin atlas and the level, or none.</summary>
    public AnimDataList? GetAnimData(SeedType type, int level) =>
        SearchAnimDataList(string.Format(CultureInfo.InvariantCulture, AnimDataBaseNameFormat, PenguinTemplateNames.AtlasName(type, 6), level));

    public AnimDataList? SearchAnimDataList(string name) => Array.Find(m_AnimDataBase, l => l.name == name);
}
