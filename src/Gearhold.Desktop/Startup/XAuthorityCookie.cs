namespace Gearhold.Desktop.Startup;

/// <summary>An authorisation the X server expects: its protocol name and secret data.</summary>
internal sealed record XAuthorityCookie(string Name, byte[] Data);
