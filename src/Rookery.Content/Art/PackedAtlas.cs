using Rookery.Engine.Rendering;

namespace Rookery.Content.Art;

/// <summary>An atlas as plain data: its straight-alpha RGBA pixels and sprite table, ready to cache or wrap.</summary>
public sealed record PackedAtlas(string Name, int Width, int Height, byte[] Pixels, IReadOnlyList<AtlasSprite> Sprites);
