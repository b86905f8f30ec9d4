using Vornix.Engine;

namespace Vornix.Desktop;

/// <summary>What the command line asked for, checked as far as it can be without the game.</summary>
public sealed record HostOptions(string DataFolder, RuntimePlatform Platform, WindowSize Size, string? Scene, int Seed);
