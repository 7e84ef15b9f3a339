using Engine.UI;

namespace Vexo.Tools;

/// <summary>
/// One option out of a list, stepped with a previous and a next arrow or with left and right moves.
/// Stepping past either end wraps round; with three or more options the arrow at an end is shown
/// disabled instead, while two options always wrap.
/// </summary>
public partial class OptionsBox : Selectable
{
    public OptionsBoxArrow? next;
    public OptionsBoxArrow? previous;
    public Label? label;
    public int value;
    public List<string> options = [];
    public OptionBoxEvent onValueChanged = new();

    public OptionsBoxArrow? Next => next;

    public OptionsBoxArrow? Previous => previous;

    public Label? Label => label;

    public OptionBoxEvent OnValueChanged => onValueChanged;

    public static bool AtRuntime => ToolkitApplication.IsPlaying;

    public int Value
    {
        get => value;
        set => SetValue(value);
    }

    public List<string> Options
    {
        get => options;
        set
        {
            if (value is null)
            {
                options.Clear();
            }
            else
            {
                options = value;
            }

            UpdateText();
        }
    }

    public bool CanGoForward => options.Count != 1 && !(options.Count >= 3 && value == options.Count - 1);

    public bool CanGoBackwards => options.Count != 1 && !(options.Count >= 3 && value == 0);

    public virtual void SetValue(int newValue)
    {
        value = VexoTools.Math.ClampRewind(newValue, 0, options.Count - 1);
        UpdateInteractability();
        UpdateText();
        onValueChanged.Invoke(value);
    }

    public void UpdateText()
    {
        if (label is not null)
        {
            label.Text = options.Count == 0 ? string.Empty : options[value];
        }
    }

    public void UpdateInteractability()
    {
        if (next is not null)
        {
            next.Interactable = CanGoForward;
        }

        if (previous is not null)
        {
            previous.Interactable = CanGoBackwards;
        }
    }

    /// <summary>Appends a text not yet in the list; the label and arrows are left for the caller to refresh.</summary>
    public bool AddValue(string text)
    {
        if (options.Contains(text))
        {
            return false;
        }

        options.Add(text);
        return true;
    }

    public void RemoveValue(string text)
    {
        var index = options.IndexOf(text);
        if (index >= 0)
        {
            RemoveValue(index);
        }
    }

    /// <summary>Removing the selected option or one before it steps back, wrapping to the last when the first goes.</summary>
    public void RemoveValue(int index)
    {
        options.RemoveAt(index);
        if (value >= index)
        {
            SetValue(value - 1);
        }
    }

    public void SetValues<TEnum>(int index)
        where TEnum : struct, Enum
    {
        options.Clear();
        for (var i = 0; i < VexoTools.Enum.GetLength<TEnum>(); i++)
        {
            options.Add(VexoTools.Enum.FromIndex<TEnum>(i).ToString());
        }

        Value = index;
        UpdateText();
    }

    public override void NavigationMoved(NavigationMove move)
    {
        switch (move)
        {
            case NavigationMove.Left:
                if (CanGoBackwards)
                {
                    SetValue(value - 1);
                }

                break;
            case NavigationMove.Right:
                if (CanGoForward)
                {
                    SetValue(value + 1);
                }

                break;
            default:
                base.NavigationMoved(move);
                break;
        }
    }

    protected override void OnCreate()
    {
        if (!AtRuntime)
        {
            return;
        }

        next?.Init(() =>
        {
            if (CanGoForward)
            {
                SetValue(value + 1);
            }
        });
        previous?.Init(() =>
        {
            if (CanGoBackwards)
            {
                SetValue(value - 1);
            }
        });
    }

    protected override void OnStart()
    {
        if (AtRuntime)
        {
            UpdateInteractability();
            UpdateText();
        }
    }
}
