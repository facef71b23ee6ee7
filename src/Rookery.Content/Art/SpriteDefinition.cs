using Rookery.Engine.Rendering;
using SkiaSharp;

namespace Rookery.Content.Art;

/// <summary>
/// One sprite as code: its name, pixel size, slicing border and the function that paints it onto a
/// transparent canvas of exactly that size. Painters may run on worker threads, so they must not share
/// mutable state.
/// </summary>
public sealed record SpriteDefinition(string Name, int Width, int Height, Border Border, Action<SKCanvas> Paint);
