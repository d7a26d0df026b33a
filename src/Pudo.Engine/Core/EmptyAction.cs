namespace Pudo.Engine;

/// <summary>Shared do-nothing actions, so callers never pass null callbacks.</summary>
public static class EmptyAction
{
    public static readonly Action Instance = () => { };
}

public static class EmptyActionFloat
{
    public static readonly Action<float> Instance = _ => { };
}

public static class EmptyActionBool
{
    public static readonly Action<bool> Instance = _ => { };
}
