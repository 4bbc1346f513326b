namespace Framework.Net;

/// <summary>The application's ear: hears every message of a session, in order.</summary>
public interface IMessageDispatcher
{
    void Dispatch(BaseSession session, BaseMessage message);
}
