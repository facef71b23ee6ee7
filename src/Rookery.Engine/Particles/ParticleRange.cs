namespace Rookery.Engine.Particles;

/// <summary>A start value: a constant, or drawn evenly between two ends.</summary>
public readonly record struct ParticleRange(float Min, float Max)
{
    public ParticleRange(float constant) : this(constant, constant) { }

    public static implicit operator ParticleRange(float constant) => new(constant, constant);

    public float Evaluate(Random random) => Min == Max ? Min : Min + random.NextSingle() * (Max - Min);
}
