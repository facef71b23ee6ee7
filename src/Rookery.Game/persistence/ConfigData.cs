using Newtonsoft.Json;
using Rookery.Engine.Storage;
using Rookery.Game.Farm;

namespace Rookery.Game.Persistence;

/// <summary>The player's settings, stored under "crypto_config" as indented JSON. The three
/// sub-records are made once and handed out live; changes reach storage with the next save.</summary>
public sealed class ConfigData
{
    public AudioSetting audioSetting { get; private set; } = new();
    public EggSelectSetting seedSelectedSetting { get; private set; } = new();
    public GameSetting gameSetting { get; private set; } = new();

    public AudioSetting GetAudioSetting() => audioSetting;
    public EggSelectSetting GetEggSelectSetting() => seedSelectedSetting;
    public GameSetting GetGameSetting() => gameSetting;

    public static string ToJson(ConfigData record) => JsonSettings.Serialize(record, indented: true);

    public static ConfigData FromJson(string text) => FromJson(text, null);

    /// <summary>Reads the record; a window start the egg selection cannot offer is clamped.</summary>
    public static ConfigData FromJson(string text, Action<string>? report)
    {
        var record = JsonSettings.PopulateOrDefault<ConfigData>(text);
        var egg = record.seedSelectedSetting;
        if (egg.eggSelectedIndex is < 0 or > EggSelectSetting.MaxWindowStart)
        {
            report?.Invoke($"egg window start {egg.eggSelectedIndex} is out of range; clamped");
            egg.SetSelectIndex(egg.eggSelectedIndex);
        }
        return record;
    }

    public sealed class AudioSetting
    {
        public bool isPlayBGM { get; private set; } = true;
        public bool isPlaySE { get; private set; } = true;

        public void SwitchBGMSetting(bool enable) => isPlayBGM = enable;
        public void SwitchSESetting(bool enable) => isPlaySE = enable;
    }

    public sealed class EggSelectSetting
    {
        /// <summary>Species per egg window.</summary>
        public const int SelectEggCount = 4;

        /// <summary>The last window start: six species, four at a time.</summary>
        public const int MaxWindowStart = 2;

        private const int MacaroniIndex = (int)SeedType.Macaroni;
        private const int GentooIndex = (int)SeedType.Gentoo;

        public int eggSelectedIndex { get; private set; }
        public bool[] eggReleases { get; private set; } = [true, true, true, true, false, false];

        /// <summary>Reads as released when the stored array is too short to say.</summary>
        [JsonIgnore]
        public bool macaroniEggRelease
        {
            get => eggReleases.Length <= MacaroniIndex || eggReleases[MacaroniIndex];
            set { if (eggReleases.Length > MacaroniIndex) eggReleases[MacaroniIndex] = value; }
        }

        [JsonIgnore]
        public bool gentooEggRelease
        {
            get => eggReleases.Length <= GentooIndex || eggReleases[GentooIndex];
            set { if (eggReleases.Length > GentooIndex) eggReleases[GentooIndex] = value; }
        }

        /// <summary>The highest window start the egg selection offers: one per released late species.</summary>
        [JsonIgnore]
        public int maxIndex => (macaroniEggRelease ? 1 : 0) + (gentooEggRelease ? 1 : 0);

        public void ReleaseMacaroniEgg() => macaroniEggRelease = true;
        public void ReleaseGentooEgg() => gentooEggRelease = true;

        public void SetSelectIndex(int index) => eggSelectedIndex = Math.Clamp(index, 0, MaxWindowStart);

        /// <summary>The four species of the chosen window, in species order.</summary>
        public SeedType[] GetSelectedSeeds()
        {
            var seeds = new SeedType[SelectEggCount];
            for (var i = 0; i < SelectEggCount; i++)
                seeds[i] = (SeedType)(eggSelectedIndex + i);
            return seeds;
        }
    }

    public sealed class GameSetting
    {
        public bool showExpSign { get; private set; } = true;
        public bool smallPenguin { get; private set; }

        [JsonIgnore] public ToggleEvent showExpSignListener { get; } = new();
        [JsonIgnore] public ToggleEvent smallPenguinListener { get; } = new();

        public void ToggleShowExpSign()
        {
            showExpSign = !showExpSign;
            showExpSignListener.Invoke(showExpSign);
        }

        public void TogglePenguinSize()
        {
            smallPenguin = !smallPenguin;
            smallPenguinListener.Invoke(smallPenguin);
        }

        /// <summary>A change event that carries the option's new value.</summary>
        public sealed class ToggleEvent
        {
            private readonly List<Action<bool>> _listeners = new();

            public void AddListener(Action<bool> listener) => _listeners.Add(listener);
            public void RemoveListener(Action<bool> listener) => _listeners.Remove(listener);

            public void Invoke(bool value)
            {
                foreach (var listener in _listeners.ToArray())
                    listener(value);
            }
        }
    }
}
