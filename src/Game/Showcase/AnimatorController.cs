using System.Globalization;
using Showcase.Platform.Animation;
using Showcase.Platform.Components;
using Showcase.Platform.Scenes;

namespace Showcase.Game.Showcase;

/// <summary>
/// Lets one button set the same parameter on many animators. A Set operation takes "Name;value"
/// (or "Name,value"): cut at every "," and ";", the first piece is the name exactly as written, the
/// second the value; further pieces are ignored. Numbers are read in the invariant culture, so a
/// scene means the same on every machine. A string that does not convert (for a float, also NaN,
/// an infinity or a number out of a float's range) changes no animator.
/// </summary>
public sealed class AnimatorController : BehaviourComponent
{
    private static readonly char[] Separators = [',', ';'];

    public List<PoseStateMachine> animators = [];

    /// <summary>Turns the object's own active flag over; its parents are not consulted.</summary>
    public void SwapVisibility(SceneObject obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        obj.SetActivation(!obj.IsOwnActive);
    }

    public void SetFloat(string parameter)
    {
        if (!Split(parameter, nameof(SetFloat), out var name, out var text))
            return;
        // Read as a double and then rounded, so "0.1" gives the float nearest to one tenth.
        // NaN, an infinity or a number beyond a float's range would spread into every blend the parameter drives.
        if (!double.TryParse(text, NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.InvariantCulture, out double read)
            || !float.IsFinite((float)read))
        {
            Refuse(nameof(SetFloat), parameter, "a finite decimal number");
            return;
        }

        float value = (float)read;
        Engine.Log.Info(name + " " + value.ToString(CultureInfo.InvariantCulture));
        for (int i = 0; i < animators.Count; i++)
            animators[i]?.SetNumber(name, value);
    }

    public void SetInt(string parameter)
    {
        if (!Split(parameter, nameof(SetInt), out var name, out var text))
            return;
        if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value))
        {
            Refuse(nameof(SetInt), parameter, "a whole number");
            return;
        }

        Engine.Log.Info(name + " " + value.ToString(CultureInfo.InvariantCulture));
        for (int i = 0; i < animators.Count; i++)
            animators[i]?.SetWhole(name, value);
    }

    public void SetBool(string parameter)
    {
        if (!Split(parameter, nameof(SetBool), out var name, out var text))
            return;
        if (!bool.TryParse(text, out bool value))
        {
            Refuse(nameof(SetBool), parameter, "true or false");
            return;
        }

        Engine.Log.Info(name + " " + (value ? "True" : "False"));
        for (int i = 0; i < animators.Count; i++)
            animators[i]?.SetFlag(name, value);
    }

    public void SetTrigger(string parameter)
    {
        string name = (parameter ?? "").Split(Separators)[0];
        Engine.Log.Info(name);
        for (int i = 0; i < animators.Count; i++)
            animators[i]?.Fire(name);
    }

    private bool Split(string? parameter, string operation, out string name, out string value)
    {
        var pieces = (parameter ?? "").Split(Separators);
        if (pieces.Length < 2)
        {
            name = value = "";
            Refuse(operation, parameter, "a name, a separator and a value");
            return false;
        }

        name = pieces[0];
        value = pieces[1];
        return true;
    }

    // The player sees nothing; the scene's author finds the faulty binding in the log.
    private void Refuse(string operation, string? parameter, string expected) =>
        Engine.Log.Warn($"AnimatorController on {Object.Path}: {operation}(\"{parameter}\") expected {expected}; no animator changed");
}
