namespace Quorvane.Platform;

/// <summary>Fades, and switches input off for, a UI element and everything under it.</summary>
public class CanvasGroup : Behaviour
{
    public float alpha = 1f;
    public bool interactable = true;
    public bool blocksRaycasts = true;
    public bool ignoreParentGroups;
}
