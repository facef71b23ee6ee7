namespace Rookery.Content.Sound;

/// <summary>A named clip and how to make it.</summary>
public sealed record SoundRecipe(string Name, SoundKind Kind, Func<SampleBuffer> Render)
{
    public bool IsMusic => Kind == SoundKind.Music;
}
