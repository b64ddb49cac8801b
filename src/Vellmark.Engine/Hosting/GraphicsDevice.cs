namespace Vellmark.Engine.Hosting;

/// <summary>What the graphics driver says of itself.</summary>
public sealed record GraphicsDevice(string Name, string Type, string Vendor, string Version, string ShaderLevel);
