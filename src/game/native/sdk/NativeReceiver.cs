using Tavrino.NativeCore.Ad;

namespace Tavrino.NativeCore;

/// <summary>The native library's one way back into the game: it addresses its messages to this node by name.</summary>
public sealed class NativeReceiver : Node
{
    public const char SPLIT_CODE = '%';

    private static readonly PerHost<NativeReceiver?> Live = new();

    /// <summary>The live receiver, if there is one.</summary>
    public static NativeReceiver? INSTANCE => Live.Value;

    /// <summary>The live receiver, made on demand.</summary>
    public static NativeReceiver instance => INSTANCE ?? Host.Current.Root.Add(new NativeReceiver());

    /// <summary>Does nothing further: asking for the <see cref="instance"/> is what puts it in the scene.</summary>
    public void Init() { }

    /// <summary>Takes any text the library sends, none included; what it cannot read it logs and drops.</summary>
    public void OnNativeCallBack(string? msg)
    {
        Host.Journal.Warning($"NativeReceiver ====> OnNativeCallBack Msg: {msg}");
        var fields = msg?.Split(SPLIT_CODE) ?? [];
        if (fields is [var kind, ..] && NativeMsgHelper.GetMsgType(kind) == NativeMsgType.AD) OnAdCallBack(fields);
        else Host.Journal.Warning($"NativeReceiver ====> OnNativeCallBack: INVALID Msg: {msg}");
    }

    public void OnAdCallBack(string[] fields)
    {
        if (fields is [_, var adName, var eventName, var placeId, ..]) AdMgr.OnAdEvent(adName, eventName, placeId);
    }

    protected override void OnCreate()
    {
        if (INSTANCE is null) Live.Value = this;
        else Destroy();
    }

    protected override void OnDestroy()
    {
        if (INSTANCE == this) Live.Value = null;
    }
}
