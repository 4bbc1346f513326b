namespace Tavrino.NativeCore;

/// <summary>What a message from the native library is about.</summary>
public enum NativeMsgType
{
    INVALID,
    AD,
}
