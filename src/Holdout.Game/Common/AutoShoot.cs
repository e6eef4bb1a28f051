using Holdout.Engine;
using Holdout.Game.Framework.Action;

namespace Holdout.Game.Common;

/// <summary>Shows the auto-shoot setting on its toggle and stores the player's changes.</summary>
public class AutoShoot : Component
{
    UIToggle? _toggle;

    protected override void OnCreated() => _toggle = GetComponent<UIToggle>();

    /// <summary>The state is shown before the listener exists, so showing it stores nothing.</summary>
    protected override void OnStarted()
    {
        if (_toggle is null) return;
        _toggle.IsOn = GameManager.Instance.AutoShoot;
        _toggle.OnValueChanged.AddListener(SetAutoShoot);
    }

    /// <summary>Flips the setting and shows the new state without raising the toggle's change.</summary>
    public void ToggleAutoShoot()
    {
        var manager = GameManager.Instance;
        manager.SetAutoShoot(!manager.AutoShoot);
        _toggle?.SetIsOnWithoutNotify(manager.AutoShoot);
    }

    /// <summary>The toggle's value-change listener.</summary>
    public void SetAutoShoot(bool isAuto) => GameManager.Instance.SetAutoShoot(isAuto);
}
