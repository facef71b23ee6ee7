/*
 * Maps one picture-book entry between JSON and read-only properties: Json.NET fills the private
 * fields, and the properties only read them. The properties are ignored by the serializer so that
 * each value has a single JSON member, the field.
 */
using Newtonsoft.Json;

namespace Rookery.Game.Persistence;

/// <summary>One picture-book entry: a species at one book level (0 the egg, 1 to 8 the penguin ranks).</summary>
public sealed class DictionaryData
{
    /// <summary>
    /// The key comes from the property's name, so renaming the property also changes the key looked
    /// up in the data.
    /// </summary>
    [JsonProperty(nameof(name))] private string m_Name = "";
    [JsonProperty(nameof(height))] private float m_Height;
    [JsonProperty(nameof(weight))] private float m_Weight;
    [JsonProperty(nameof(detail))] private string m_Detail = "";
    /// <summary>
    /// An entry whose data has no trophy key keeps these default thresholds.
    /// </summary>
    [JsonProperty(nameof(trophy))] private Trophy m_Trophy = Trophy.Default;

    public DictionaryData() { }

    public DictionaryData(string name, float height, float weight, string detail, Trophy trophy)
    {
        m_Name = name;
        m_Height = height;
        m_Weight = weight;
        m_Detail = detail;
        m_Trophy = trophy;
    }

    [JsonIgnore] public string name => m_Name;

    /// <summary>Height in centimetres.</summary>
    [JsonIgnore] public float height => m_Height;

    /// <summary>Weight in kilograms.</summary>
    [JsonIgnore] public float weight => m_Weight;

    [JsonIgnore] public string detail => m_Detail;
    [JsonIgnore] public Trophy trophy => m_Trophy;

    /// <summary>Harvest counts needed for the three trophies.</summary>
    public readonly struct Trophy
    {
        public static readonly Trophy Default = new(20, 50, 100);

        [JsonProperty("bronze")] private readonly int m_BronzeTrophyNeedYield;
        [JsonProperty("silver")] private readonly int m_SilverTrophyNeedYield;
        [JsonProperty("gold")] private readonly int m_GoldTrophyNeedYield;

        /// <summary>
        /// Json.NET matches keys to these parameters by name; a key left out gives 0, not the
        /// default threshold: only bronze 10 yields 10, 0, 0.
        /// </summary>
        [JsonConstructor]
        public Trophy(int bronze, int silver, int gold)
        {
            m_BronzeTrophyNeedYield = bronze;
            m_SilverTrophyNeedYield = silver;
            m_GoldTrophyNeedYield = gold;
        }

        [JsonIgnore] public int bronzeTrophyNeedYield => m_BronzeTrophyNeedYield;
        [JsonIgnore] public int SilverTrophyNeedYield => m_SilverTrophyNeedYield;
        [JsonIgnore] public int GoldTrophyNeedYield => m_GoldTrophyNeedYield;
    }
}
