using System.Collections;
using Holdout.Engine;

namespace Holdout.Game.UI;

/// <summary>
/// Goes with a <see cref="UIToggle"/> on its object: reports every click, and on each change of
/// the toggle shows the objects of the new state, hides those of the other, raises the state's
/// event and colours the label. The state is first applied 0.05 s of game time after creation.
/// </summary>
public class ToggleHandler : Component, IPointerClickReceiver
{
    public List<SceneObject> ToggledObject = new();
    public List<SceneObject> UnToggledObject = new();
    public SceneEvent OnToggled = new();
    public SceneEvent OnUnToggled = new();

    /// <summary>Raised on every click, whatever the toggle did.</summary>
    public SceneEvent OnClicked = new();

    public UIText? ToggleText;
#pragma warning disable IDE1006 // the toggle's authored colour names
    public Color activeColor = new(1f, 1f, 1f, 1f);
    public Color unactiveColor = new(0.5f, 0.5f, 0.5f, 1f);
#pragma warning restore IDE1006

    /// <summary>When false the user cannot switch it off: it is not interactable while on.</summary>
    public bool CanTurnOff = true;

    const float FirstCallDelay = 0.05f;

    UIToggle? _toggle;
    bool? _appliedState;

    protected override void OnCreated()
    {
        _toggle = GetComponent<UIToggle>();
        if (_toggle is null) return;
        _toggle.OnValueChanged.AddListener(OnToggledValueChanged);
        BeginRoutine(DelayCall(() => OnToggledValueChanged(_toggle.IsOn)));
    }

    protected override void OnDestroyed() => _toggle?.OnValueChanged.RemoveListener(OnToggledValueChanged);

    public virtual void OnPointerClick(PointerEventData eventData) => OnClicked.Invoke();

    // The toggle always holds the value it reports, so the step compares with what it applied
    // itself last: the delayed first call applies the start state, every change after it acts.
    void OnToggledValueChanged(bool value)
    {
        if (_appliedState == value)
        {
            World.Log.Info("toggle 没有变化");
            return;
        }
        _appliedState = value;
        if (!CanTurnOff && Exists(_toggle)) _toggle!.Interactable = !_toggle.IsOn;
        if (value) OnToggled.Invoke();
        else OnUnToggled.Invoke();
        SetAll(ToggledObject, value);
        SetAll(UnToggledObject, !value);
        if (Exists(ToggleText)) ToggleText!.Color = value ? activeColor : unactiveColor;
    }

    static void SetAll(List<SceneObject> objects, bool active)
    {
        for (int i = 0; i < objects.Count; i++)
            if (Exists(objects[i])) objects[i].SetActive(active);
    }

    static IEnumerator DelayCall(Action? action)
    {
        yield return Wait.Seconds(FirstCallDelay);
        action?.Invoke();
    }
}
