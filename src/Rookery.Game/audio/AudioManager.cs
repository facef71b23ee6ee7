using System.Collections;
using CommonLib;
using Rookery.Engine.App;
using Rookery.Engine.Audio;
using Rookery.Engine.Routines;
using Rookery.Engine.Scene;
using Rookery.Engine.Templates;
using Rookery.Game.Audio;
using Rookery.Game.Framework;
using Rookery.Game.Persistence;

/// <summary>
/// Music and effects by name: one music channel, a pool of effect channels, clips loaded once by
/// <see cref="Init"/>, and the music and effect switches of the configuration, read at every play.
/// Made from "Common/AudioManager" at start-up and kept for the whole run.
/// </summary>
public sealed class AudioManager : Singleton<AudioManager>
{
    public const string TemplatePath = "Common/AudioManager";
    public const int DefalutSEChannel = 10;

    public string[] array_bgm_source_name = SoundNames.Music.ToArray();
    public string[] array_se_source_name = SoundNames.Effects.ToArray();
    public int m_MaximumConCurrentPlaySE = 10;

    private readonly List<AudioClip?> _bgmClips = new();
    private readonly List<AudioClip?> _seClips = new();
    private readonly List<AudioSource> _seSources = new();
    private AudioSource? _bgmSource;
    private RoutineHandle? fadeOutRoutine;
    private bool is_mute;
    private bool is_bgm_enable = true;

    /// <summary>The configuration's live switches, taken by <see cref="Init"/>; all on before that.</summary>
    public ConfigData.AudioSetting audioSetting { get; private set; } = new();

    public bool IsBgmPlaying => _bgmSource is { IsPlaying: true };

    /// <summary>The music channel's volume (1 without one); written only while music is enabled.</summary>
    public float BgmVolume
    {
        get => _bgmSource?.Volume ?? 1f;
        set
        {
            if (is_bgm_enable && _bgmSource != null) _bgmSource.Volume = value;
        }
    }

    internal AudioSource? BgmChannel => _bgmSource;

    internal IReadOnlyList<AudioSource> SeChannels => _seSources;

    public static Template RegisterTemplate(TemplateRegistry templates) =>
        templates.Register(TemplatePath, static (world, parent) =>
        {
            var o = new SceneObject(world, "AudioManager", parent);
            o.AddComponent<AudioManager>();
            return o;
        });

    /// <summary>
    /// Loads every listed clip from the world's clip library, makes the channels and takes the audio
    /// switches from the save manager, whose records must have loaded first.
    /// </summary>
    public void Init()
    {
        var library = World.GetService<IClipLibrary>();
        if (library == null) Log.Error("クリップライブラリがありません：すべてのサウンドが鳴りません");
        LoadClips(library, array_bgm_source_name, _bgmClips);
        LoadClips(library, array_se_source_name, _seClips);

        _bgmSource = AddComponent<AudioSource>();
        for (int i = 0; i < DefalutSEChannel; i++) _seSources.Add(AddComponent<AudioSource>());

        var saved = SaveDataManager.Instance;
        if (saved is { IsInitialized: true }) audioSetting = saved.configData.audioSetting;
        else Log.Error("SaveDataManagerが初期化されていません：音声設定は既定のまま使います");
    }

    private static void LoadClips(IClipLibrary? library, string[] names, List<AudioClip?> into)
    {
        foreach (var name in names) into.Add(library?.Load(name));
    }

    // ---- music -------------------------------------------------------------------------------------

    public void PlayBgm(string _bgm_name)
    {
        if (!audioSetting.isPlayBGM || _bgmSource == null) return;
        // The same track goes on undisturbed, even through a fade-out.
        if (_bgmSource.IsPlaying && _bgmSource.Clip?.Name == _bgm_name) return;
        CancelFadeOut();
        for (int i = 0; i < array_bgm_source_name.Length; i++)
        {
            if (array_bgm_source_name[i] != _bgm_name) continue;
            _bgmSource.Stop();
            _bgmSource.Clip = ClipAt(_bgmClips, i);
            _bgmSource.Loop = true;
            _bgmSource.Play();
        }
    }

    /// <summary>Loops a clip drawn uniformly from the music list, if music is on.</summary>
    public void PlayBgmRandom()
    {
        if (!audioSetting.isPlayBGM || _bgmSource == null || _bgmClips.Count == 0) return;
        CancelFadeOut();
        _bgmSource.Stop();
        _bgmSource.Clip = _bgmClips[Random.Shared.Next(_bgmClips.Count)];
        _bgmSource.Loop = true;
        _bgmSource.Play();
    }

    public void StopBgm()
    {
        if (_bgmSource is { IsPlaying: true }) _bgmSource.Stop();
    }

    /// <summary>Pauses the music if it plays; whether it played.</summary>
    public bool PauseBgm()
    {
        if (_bgmSource is not { IsPlaying: true }) return false;
        _bgmSource.Pause();
        return true;
    }

    /// <summary>Plays the music channel's clip again; whether it had one.</summary>
    public bool ResumeBgm()
    {
        if (_bgmSource?.Clip == null) return false;
        if (_bgmSource.IsPaused) _bgmSource.UnPause();
        else _bgmSource.Play();
        return true;
    }

    /// <summary>Lowers the music to silence over <paramref name="time"/> seconds of game time, then stops it.</summary>
    public void FadeOutBgm(float time)
    {
        if (!IsBgmPlaying || IsFading) return;
        if (time <= 0)
        {
            _bgmSource!.Stop();
            return;
        }
        fadeOutRoutine = StartRoutine(_FadeOutBGM(time));
    }

    private bool IsFading => fadeOutRoutine is { IsDone: false };

    private IEnumerator _FadeOutBGM(float time)
    {
        var source = _bgmSource!;
        while (true)
        {
            source.Volume -= World.Time.DeltaTime / time;
            if (source.Volume > 0) yield return null;
            else break;
        }
        source.Volume = 1f;
        fadeOutRoutine = null;
        source.Stop();
    }

    private void CancelFadeOut()
    {
        if (fadeOutRoutine == null) return;
        fadeOutRoutine.Stop();
        fadeOutRoutine = null;
        if (_bgmSource != null) _bgmSource.Volume = 1f;
    }

    public void SetBgmSetting(bool enable)
    {
        is_bgm_enable = enable;
        if (_bgmSource != null) _bgmSource.Volume = enable ? 1f : 0f;
    }

    // ---- effects -----------------------------------------------------------------------------------

    /// <summary>
    /// Plays an effect on a free channel. A name outside the effect list is an error at the caller
    /// (only while effects are on); a listed effect whose clip is missing is logged and dropped; with
    /// every channel busy and none left to add, the effect is dropped quietly.
    /// </summary>
    public void PlaySe(string _se_name, bool _is_mono_play = false, bool isLoop = false)
    {
        if (!audioSetting.isPlaySE || is_mute) return;
        if (Array.IndexOf(array_se_source_name, _se_name) < 0)
            throw new ArgumentException("指定されたSEは存在しません::ファイル名:" + _se_name);

        var channel = FreeChannel();
        if (channel == null) return;
        var clip = FindSeClip(_se_name);
        if (clip == null)
        {
            Log.Error("SEファイルがありません");
            return;
        }
        channel.Clip = clip;
        channel.Loop = isLoop;
        channel.Play();
    }

    public void StopSe(string _se_name)
    {
        foreach (var s in _seSources)
            if (s.IsPlaying && s.Clip?.Name == _se_name) s.Stop();
    }

    /// <summary>Whether any effect channel holds a clip of that name.</summary>
    public bool AlreadyPlayingSameSe(string _se_name)
    {
        foreach (var s in _seSources)
            if (s.Clip?.Name == _se_name) return true;
        return false;
    }

    /// <summary>Full or no volume on the first ten effect channels.</summary>
    public void SetSeSetting(bool enable)
    {
        for (int i = 0; i < _seSources.Count && i < DefalutSEChannel; i++) _seSources[i].Volume = enable ? 1f : 0f;
    }

    public static void SetSeMute(bool mute) => Instance.is_mute = mute;

    private AudioSource? FreeChannel()
    {
        foreach (var s in _seSources)
            if (!s.IsPlaying) return s;
        if (_seSources.Count >= m_MaximumConCurrentPlaySE) return null;
        var added = AddComponent<AudioSource>();
        _seSources.Add(added);
        return added;
    }

    private AudioClip? FindSeClip(string name)
    {
        foreach (var clip in _seClips)
            if (clip != null && clip.Name == name) return clip;
        return null;
    }

    private static AudioClip? ClipAt(List<AudioClip?> clips, int index) => index < clips.Count ? clips[index] : null;
}
