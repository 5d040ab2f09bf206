/*
 * Gives game code access to the parameter values that transitions test. Bools, ints, floats and
 * triggers share one float array in the runtime, indexed by the controller's parameter order, so
 * the typed setters and getters only convert and then go through SetValue or GetValue.
 */
using BeautyDuel.Platform.Core;

namespace BeautyDuel.Platform.Animation;

public sealed partial class Animator
{
    /// <summary>Sets a bool parameter; transitions that test it are checked at the next animation step.</summary>
    public void SetBool(string name, bool value) => SetValue(name, value ? 1f : 0f);

    public void SetInteger(string name, int value) => SetValue(name, value);

    public void SetFloat(string name, float value) => SetValue(name, value);

    /// <summary>Sets a trigger; it stays set until a transition that tests it fires.</summary>
    public void SetTrigger(string name) => SetValue(name, 1f);

    public void ResetTrigger(string name) => SetValue(name, 0f);

    public bool GetBool(string name) => GetValue(name) != 0f;

    /// <summary>
    /// Halves round to the even neighbour: a stored 2.5 reads as 2, 3.5 as 4.
    /// </summary>
    public int GetInteger(string name) => (int)MathF.Round(GetValue(name));

    public float GetFloat(string name) => GetValue(name);

    /// <summary>
    /// Without a controller the comparison is null &gt;= 0, which is false, and nothing is logged.
    /// </summary>
    public bool HasParameter(string name) => controllerValue?.ParameterIndex(name) >= 0;

    private void SetValue(string name, float value)
    {
        int i = IndexOf(name);
        if (i < 0) return;
        // Rounding keeps Int parameters whole, so Equals conditions can match: SetFloat with 2.6
        // stores 3.
        runtime!.Values[i] = controllerValue!.Parameters[i].Type == AnimatorParameterType.Int ? MathF.Round(value) : value;
    }

    private float GetValue(string name)
    {
        int i = IndexOf(name);
        return i < 0 ? 0f : runtime!.Values[i];
    }

    /// <summary>
    /// Returns -1 for a missing controller or an unknown name; writes are then dropped and reads
    /// give 0.
    /// </summary>
    private int IndexOf(string name)
    {
        var rt = Runtime("parameter", name);
        if (rt == null) return -1;
        int i = rt.Controller.ParameterIndex(name);
        if (i < 0)
        {
            rt.WarnedNames ??= new HashSet<string>(StringComparer.Ordinal);
            if (rt.WarnedNames.Add(name)) Log.Warning($"Animator on {Node?.Path}: parameter \"{name}\" does not exist in {rt.Controller.Name}");
        }
        return i;
    }
}
