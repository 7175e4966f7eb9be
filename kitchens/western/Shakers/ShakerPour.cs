namespace Quorvane.Kitchens.Western.Shakers;

/// <summary>What every pour shaker does when it tips: the tilt animation, or the pour at once when the bottle has none.</summary>
internal static class ShakerPour
{
    public const string RotateTrigger = "BottleRotate";

    public static void Tilt(Behaviour bottle, Action afterRotate)
    {
        var animator = bottle.GetComponent<Animator>();
        if (animator != null && animator.runtimeAnimatorController != null)
        {
            animator.SetTrigger(RotateTrigger);
            return;
        }
        Log.Warning($"{bottle.GetType().Name} {bottle.gameObject.name}: no tilt animation, pouring at once");
        afterRotate();
    }

    public static ParticleSystem? Effect(GameObject? go) => go != null ? go.GetComponent<ParticleSystem>() : null;
}
