namespace Quorvane.Platform;

/// <summary>The kinds of animator parameters.</summary>
public enum AnimatorControllerParameterType
{
    Float,
    Int,
    Bool,
    /// <summary>A flag that stays set until a transition uses it (or ResetTrigger).</summary>
    Trigger,
}
