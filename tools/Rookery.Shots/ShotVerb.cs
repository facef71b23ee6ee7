namespace Rookery.Shots;

/// <summary>One picture set or saved game the tool can write into the output folder.</summary>
internal sealed record ShotVerb(string Name, string Summary, Action<string> Run);
