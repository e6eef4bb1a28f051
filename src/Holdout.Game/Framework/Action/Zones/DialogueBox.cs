using Holdout.Engine;

namespace Holdout.Game.Framework.Action;

/// <summary>
/// The box a <see cref="DialogueZone"/> shows its lines in: a text label and instant fades
/// (the fade duration is kept for whoever draws it).
/// </summary>
public class DialogueBox : Component
{
    /// <summary>The label the line goes into; found below the box when not set.</summary>
    public UIText? DialogueText;

    public bool IsShown { get; private set; }

    public float LastFadeDuration { get; private set; }

    protected override void OnCreated() => DialogueText ??= SceneObject.GetComponentInChildren<UIText>(includeInactive: true);

    public virtual void FadeIn(float duration)
    {
        LastFadeDuration = duration;
        IsShown = true;
        var group = GetComponent<CanvasGroup>();
        if (group is not null) group.Alpha = 1f;
    }

    public virtual void FadeOut(float duration)
    {
        LastFadeDuration = duration;
        IsShown = false;
        var group = GetComponent<CanvasGroup>();
        if (group is not null) group.Alpha = 0f;
    }

    /// <summary>A plain box object with a text label, for zones without a template.</summary>
    public static DialogueBox CreateDefault(Transform? parent)
    {
        var obj = new SceneObject("DialogueBox", parent);
        obj.AddComponent<UIRect>();
        obj.AddComponent<CanvasGroup>();
        var textObj = new SceneObject("DialogueText", obj.Transform);
        textObj.AddComponent<UIRect>();
        var text = textObj.AddComponent<UIText>();
        var box = obj.AddComponent<DialogueBox>();
        box.DialogueText = text;
        return box;
    }
}
