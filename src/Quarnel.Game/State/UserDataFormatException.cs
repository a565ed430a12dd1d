namespace Quarnel.Game.State;

/// <summary>A stored player record that cannot be read; the record it came from must not be overwritten.</summary>
public sealed class UserDataFormatException : Exception
{
    public UserDataFormatException()
    {
    }

    public UserDataFormatException(string message)
        : base(message)
    {
    }

    public UserDataFormatException(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}
