using Rookery.Engine;
using Rookery.Engine.Particles;
using Rookery.Engine.Timing;

namespace Rookery.Game.Effects.Particles;

public partial class ParticleSystemManager
{
    /// <summary>Where the start colour comes from: a point on a gradient (moving or random) or a list of colours.</summary>
    [Serializable]
    public sealed class ColorUpdateInfo
    {
        public enum AnimationType
        {
            Random = 0,
            Curve = 1,
            List = 2,
        }

        public ColorGradient? gradient;
        public bool enabled;
        public AnimationType type;
        public Color[]? list;

        /// <summary>Position in the gradient for <see cref="AnimationType.Curve"/> (it cycles once a second).</summary>
        public float deltaTime;

        /// <summary>Multiplies every produced alpha.</summary>
        public float baseAlpha = 1f;

        /// <summary>The engine's random source for picks and the small jitter at each wrap.</summary>
        [NonSerialized] public Random random = Random.Shared;

        private int _advancedFrame = -1;

        /// <summary>Sets the system's start colour (nothing without a system or gradient, or when not enabled).</summary>
        public void OnUpdate(ParticleSystem? ps)
        {
            if (ps == null || gradient == null || !enabled) return;
            Color color;
            switch (type)
            {
                case AnimationType.Curve:
                    Advance(ps.World.Time);
                    color = gradient.Evaluate(deltaTime);
                    break;
                case AnimationType.Random:
                    color = gradient.Evaluate(random.NextSingle());
                    break;
                default:
                    color = Color.White;
                    break;
            }
            ps.StartColor = WithBaseAlpha(color);
        }

        /// <summary>
        /// A colour for one particle: the gradient's current point (<see cref="AnimationType.Curve"/>, which
        /// this read does not move), a random list entry, or a random gradient point.
        /// </summary>
        public Color GetColor()
        {
            var color = type switch
            {
                AnimationType.Curve => gradient?.Evaluate(deltaTime) ?? Color.White,
                AnimationType.List => list is { Length: > 0 } ? list[random.Next(0, 10 * list.Length) % list.Length] : Color.White,
                _ => gradient?.Evaluate(random.NextSingle()) ?? Color.White,
            };
            return WithBaseAlpha(color);
        }

        /// <summary>List entry <paramref name="index"/> (wrapping), or white for other types or an empty list.</summary>
        public Color GetColor(int index)
        {
            var color = type == AnimationType.List && list is { Length: > 0 }
                ? list[((index % list.Length) + list.Length) % list.Length]
                : Color.White;
            return WithBaseAlpha(color);
        }

        public void Reset() => deltaTime = 0f;

        private Color WithBaseAlpha(Color c) => c with { A = c.A * baseAlpha };

        /// <summary>
        /// Moves along the gradient by the frame's time, at most once per frame however many systems it
        /// paints; at each wrap a tiny random step keeps bursts from repeating the same colours.
        /// </summary>
        private void Advance(FrameTime time)
        {
            if (time.FrameCount == _advancedFrame) return;
            _advancedFrame = time.FrameCount;
            float dt = time.DeltaTime;
            deltaTime += dt;
            if (deltaTime < 1f) return;
            float r = 0.01f + random.NextSingle() * 0.01f;
            deltaTime += random.NextSingle() * dt * r;
            deltaTime %= 1f;
        }
    }
}
