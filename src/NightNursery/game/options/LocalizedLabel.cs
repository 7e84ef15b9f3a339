using Engine.Core;
using Engine.UI;

namespace TarvoloGame;

/// <summary>Keeps a label's text in the current language, so a language change shows on every screen at once.</summary>
public sealed class LocalizedLabel : Behaviour
{
    public string Key = "";
    public Label? Target;

    private bool? _shownChinese;

    protected override void OnEnable() => Refresh();

    protected override void OnLateUpdate() => Refresh();

    public void Refresh()
    {
        var chinese = GameEntry.Exists && GameOptions.IsChinese;
        if (Target is null || _shownChinese == chinese)
        {
            return;
        }

        _shownChinese = chinese;
        Target.Text = MenuTexts.Get(Key, chinese);
    }

    /// <summary>Puts the text for <paramref name="key"/> on <paramref name="label"/> and keeps it current.</summary>
    public static Label Bind(Label label, string key)
    {
        var binding = label.SceneObject.AddComponent<LocalizedLabel>();
        (binding.Key, binding.Target) = (key, label);
        label.Text = MenuTexts.Get(key);
        return label;
    }
}
