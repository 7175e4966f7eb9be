using System.Collections;
using System.Globalization;

namespace Quorvane.Foundation.Singletons;

/// <summary>Runs an action after a wait in game time, on a runner that survives scene loads.</summary>
public class WaitToDoSomething : SingletonMono<WaitToDoSomething>
{
    /// <summary>Starts the wait and returns at once; the action runs on a later frame, never inside this call.</summary>
    public void WaitForTimeToDo(float time, Action? del) => StartCoroutine(WaitForTime(time, del));

    IEnumerator WaitForTime(float time, Action? del)
    {
        Log.Info("等待" + time.ToString(CultureInfo.InvariantCulture) + "秒");
        yield return new WaitForSeconds(time);
        del?.Invoke();
    }
}
