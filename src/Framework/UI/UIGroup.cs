namespace Framework.UI;

/// <summary>
/// A named stack of forms. The form opened or refocused last is on top; the ones below are covered,
/// and paused as well when a form above them asks for it or the group is paused.
/// </summary>
public sealed class UIGroup
{
    private readonly List<UIForm> _forms = [];
    private int _depth;
    private bool _pause;

    internal UIGroup(string name, int depth, IUIGroupHelper? helper)
    {
        Name = name;
        Helper = helper;
        _depth = depth;
        helper?.SetDepth(depth);
    }

    public string Name { get; }

    public IUIGroupHelper? Helper { get; }

    public int Depth
    {
        get => _depth;
        set
        {
            if (_depth == value)
            {
                return;
            }

            _depth = value;
            Helper?.SetDepth(value);
            Refresh();
        }
    }

    /// <summary>Pauses every form of the group.</summary>
    public bool Pause
    {
        get => _pause;
        set
        {
            if (_pause == value)
            {
                return;
            }

            _pause = value;
            Refresh();
        }
    }

    public int UIFormCount => _forms.Count;

    public UIForm? CurrentUIForm => _forms.Count > 0 ? _forms[0] : null;

    public bool HasUIForm(int serialId) => GetUIForm(serialId) is not null;

    public bool HasUIForm(string uiFormAssetName) => GetUIForm(uiFormAssetName) is not null;

    public UIForm? GetUIForm(int serialId) => _forms.Find(f => f.SerialId == serialId);

    public UIForm? GetUIForm(string uiFormAssetName) => _forms.Find(f => f.UIFormAssetName == uiFormAssetName);

    public UIForm[] GetUIForms(string uiFormAssetName) => _forms.FindAll(f => f.UIFormAssetName == uiFormAssetName).ToArray();

    /// <summary>Top first.</summary>
    public UIForm[] GetAllUIForms() => _forms.ToArray();

    internal void Add(UIForm form) => _forms.Insert(0, form);

    /// <summary>Takes the form out, covering and pausing it first so its hooks stay balanced.</summary>
    internal void Remove(UIForm form)
    {
        if (!_forms.Remove(form))
        {
            return;
        }

        if (!form.IsCovered)
        {
            form.IsCovered = true;
            form.Logic.OnCover();
        }

        if (!form.IsPaused)
        {
            form.IsPaused = true;
            form.Logic.OnPause();
        }
    }

    internal void BringToTop(UIForm form)
    {
        if (_forms.Remove(form))
        {
            _forms.Insert(0, form);
        }
    }

    internal void Update(float elapseSeconds, float realElapseSeconds)
    {
        foreach (var form in _forms.ToArray())
        {
            if (!form.IsPaused && _forms.Contains(form))
            {
                form.Logic.OnUpdate(elapseSeconds, realElapseSeconds);
            }
        }
    }

    /// <summary>
    /// Recomputes depth, cover and pause from the top down: the top form is revealed; every form
    /// below it is covered; below a form that pauses what it covers (or in a paused group) every
    /// form is paused.
    /// </summary>
    internal void Refresh()
    {
        var forms = _forms.ToArray();
        var pause = _pause;
        var cover = false;
        for (var i = 0; i < forms.Length; i++)
        {
            var form = forms[i];
            var depth = forms.Length - i;
            if (form.ToldDepth != (_depth, depth))
            {
                form.DepthInUIGroup = depth;
                form.ToldDepth = (_depth, depth);
                form.Logic.OnDepthChanged(_depth, depth);
            }

            if (pause)
            {
                SetCovered(form, true);
                SetPaused(form, true);
                continue;
            }

            SetPaused(form, false);
            pause = form.PauseCoveredUIForm;
            SetCovered(form, cover);
            cover = true;
        }
    }

    private static void SetCovered(UIForm form, bool covered)
    {
        if (form.IsCovered == covered)
        {
            return;
        }

        form.IsCovered = covered;
        if (covered)
        {
            form.Logic.OnCover();
        }
        else
        {
            form.Logic.OnReveal();
        }
    }

    private static void SetPaused(UIForm form, bool paused)
    {
        if (form.IsPaused == paused)
        {
            return;
        }

        form.IsPaused = paused;
        if (paused)
        {
            form.Logic.OnPause();
        }
        else
        {
            form.Logic.OnResume();
        }
    }
}
