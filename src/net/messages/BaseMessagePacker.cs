namespace Framework.Net;

/// <summary>The packer that applications start from.</summary>
public class BaseMessagePacker : ProtobufPacker;
