using System.Collections;
using Engine.Animation;
using Engine.Core;
using Engine.Diagnostics;

namespace TarvoloGame;

/// <summary>
/// The player's hands: which hand-held prop shows, and the hand animation (raised while something is
/// held, rubbing while washing). Scene events and the view's ray reach it through <see cref="CM"/>.
/// </summary>
public sealed partial class ControllerManager : Behaviour
{
    public const string WashingParameter = "Washing";
    public const string ThingInHandParameter = "Thing in hand";

    /// <summary>How long after the hands were reset the log says whether something is still held.</summary>
    public const float ActiveReportSeconds = 10f;

    public SceneObject? Player;
    public Animator? Anim;

    /// <summary>The parent of the hand-held props; its children, in order, become <see cref="ThingsinHand"/>.</summary>
    public Transform? ThingsParent;
    public SceneObject[] ThingsinHand = [];
    public int AnimationCounter;
    public int ObjectToActivate;
    public bool hasPicked;

    public static ControllerManager? CM { get; private set; }

    public void SetAnimState()
    {
        Anim?.SetInt(WashingParameter, AnimationCounter);
        Anim?.SetInt(ThingInHandParameter, 0);
        StartRoutine(ReportActive());
    }

    public void Thinginhand()
    {
        HideAll();
        if (ObjectToActivate >= 0 && ObjectToActivate < ThingsinHand.Length)
        {
            ThingsinHand[ObjectToActivate].SetActive(true);
        }

        hasPicked = true;
        Anim?.SetInt(ThingInHandParameter, 1);
    }

    /// <summary>The same as <see cref="Thinginhand"/>, for events that name it so.</summary>
    public void ThingInHand() => Thinginhand();

    public void Interection()
    {
        HideAll();
        Anim?.SetInt(ThingInHandParameter, 0);
    }

    /// <summary>Working a door or a lamp frees the hand that holds the third prop.</summary>
    public void Door_light_Interection()
    {
        if (ThingsinHand.Length > 2)
        {
            ThingsinHand[2].SetActive(false);
        }
    }

    /// <summary>Shows <paramref name="prop"/> in hand when it is one of the hand-held props; the view's ray calls this on a pick-up.</summary>
    public void Hold(SceneObject prop)
    {
        var index = Array.IndexOf(ThingsinHand, prop);
        if (index >= 0)
        {
            ObjectToActivate = index;
            Thinginhand();
        }
    }

    protected override void OnStart()
    {
        CM ??= this;
        Anim = Player?.GetComponent<Animator>();
        if (ThingsParent is not null)
        {
            ThingsinHand = new SceneObject[ThingsParent.ChildCount];
            for (var i = 0; i < ThingsinHand.Length; i++)
            {
                ThingsinHand[i] = ThingsParent.GetChild(i).SceneObject;
            }
        }
    }

    protected override void OnDestroy()
    {
        if (CM == this)
        {
            CM = null;
        }
    }

    private void HideAll()
    {
        foreach (var prop in ThingsinHand)
        {
            prop.SetActive(false);
        }
    }

    private IEnumerator ReportActive()
    {
        yield return Wait.Seconds(ActiveReportSeconds);
        if (hasPicked)
        {
            Log.Info("isActive");
        }
    }
}
