namespace Quarnel.Server.Spec;

/// <summary>A specification data file the server cannot serve.</summary>
internal sealed class SpecDataException(string message, Exception? inner = null) : Exception(message, inner);
