namespace Tavrino.NativeCore;

/// <summary>Reads the tag that opens a message from the native library.</summary>
public static class NativeMsgHelper
{
    public static NativeMsgType GetMsgType(string? tag) => tag == "ZuvAdMsg" ? NativeMsgType.AD : NativeMsgType.INVALID;
}
