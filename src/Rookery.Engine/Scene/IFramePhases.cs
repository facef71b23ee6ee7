namespace Rookery.Engine.Scene;

/// <summary>Components stepped in the animation pass (tweens, animators, sprite-animation players).</summary>
public interface IAnimationStep
{
    void AnimationStep();
}

/// <summary>Components stepped after LateUpdate (particle systems).</summary>
public interface IParticleStep
{
    void ParticleStep();
}
