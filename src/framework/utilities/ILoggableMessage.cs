namespace Framework.Utilities;

/// <summary>What <see cref="Log"/> shows of a socket message.</summary>
public interface ILoggableMessage
{
    byte Module { get; }

    sbyte Command { get; }

    int Sequence { get; }

    /// <summary>The body of a message that was sent, the id of one received, the raw data of an error.</summary>
    object? Content { get; }
}
