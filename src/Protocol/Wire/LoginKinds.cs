namespace Vantorel.Protocol.Wire;

/// <summary>The sign-in channel.</summary>
public enum LgnChnID
{
    None = 0,
    SandBox = 1,
    Google = 2,
    FaceBook = 3,
    Apple = 6,
    GPGS = 7,
    Guest = 99,
}

/// <summary>The store that the client came from.</summary>
public enum MaketID
{
    None,
    SandBox,
    Google,
    Apple,
    OneStore,
}

public enum ServerStatus
{
    Good,
    Busy,
    Close,
    New,
    Full,
}
