namespace Quarnel.Server.Posts;

/// <summary>A post configuration file that the server refuses to load.</summary>
internal sealed class PostConfigurationException(string message) : Exception(message);
