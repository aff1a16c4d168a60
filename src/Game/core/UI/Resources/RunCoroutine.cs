using System.Collections;
using Engine;
using Tovel.Common;

namespace Tovel.Util.CoroutineUtil;

/// <summary>Runs routines for code that is not a component, on a kept object "RunCoroutine".</summary>
public sealed class RunCoroutine : SingletonMonoSelfAdd<RunCoroutine>
{
    private const string ObjectName = "RunCoroutine";

    public static Engine.WaitForEndOfFrame WaitForEndOfFrame => Engine.WaitForEndOfFrame.Instance;

    public static Coroutine Run(IEnumerator routine) => GetInstance(ObjectName).StartCoroutine(routine);

    public static void Stop(Coroutine? runCrt)
    {
        if (runCrt == null) return;
        GetInstance(ObjectName).StopCoroutine(runCrt);
    }
}
