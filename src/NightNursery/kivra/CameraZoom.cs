using System.Collections;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;

namespace Kivra;

/// <summary>
/// The camera's field of view: a zoom held on a button, and a wider view while running. Only one
/// transition runs at a time; starting either stops both, so the view always moves on from where it is.
/// </summary>
public sealed class CameraZoom
{
    public float zoomFOV = 20f;
    public AnimationCurve zoomCurve = new();
    public float zoomTransitionDuration = 0.25f;
    public float runFOV = 60f;
    public AnimationCurve runCurve = new();
    public float runTransitionDuration = 0.75f;
    public float runReturnTransitionDuration = 0.5f;

    [RuntimeState]
    private float m_initFOV;

    [RuntimeState]
    private CameraInputData? m_camInputData;

    [RuntimeState]
    private bool m_running;

    [RuntimeState]
    private bool m_zooming;

    [RuntimeState]
    private Camera? m_camera;

    [RuntimeState]
    private Routine? m_changeFOVRoutine;

    [RuntimeState]
    private Routine? m_changeRunFOVRoutine;

    public float InitFOV => m_initFOV;

    public bool IsRunning => m_running;

    public bool IsZooming => m_zooming;

    public void Init(Camera camera, CameraInputData? camInputData)
    {
        m_camera = camera ?? throw new ArgumentNullException(nameof(camera));
        m_camInputData = camInputData;
        m_initFOV = camera.FieldOfView;
    }

    /// <summary>
    /// Makes <paramref name="fieldOfView"/> the resting view (the player's own choice). The run keeps its
    /// widening on top of it; a view at rest moves at once, a zoom or run returns to the new one.
    /// </summary>
    public void SetBaseFieldOfView(float fieldOfView, Behaviour host)
    {
        if (!float.IsFinite(fieldOfView) || m_camera is not { } camera)
        {
            return;
        }

        fieldOfView = ScalarMath.Clamp(fieldOfView, 1f, 179f);
        runFOV += fieldOfView - m_initFOV;
        m_initFOV = fieldOfView;
        if (!m_running && !m_zooming)
        {
            StopTransitions(host);
            camera.FieldOfView = fieldOfView;
        }
    }

    /// <summary>Zoom pressed or released. While running only the flag flips: the run owns the view until it ends.</summary>
    public void ChangeFOV(Behaviour host)
    {
        var zooming = m_camInputData?.IsZooming ?? m_zooming;
        if (m_running)
        {
            SetZooming(!zooming);
            return;
        }

        StopTransitions(host);
        if (m_camera is not { } camera)
        {
            return;
        }

        var target = zooming ? m_initFOV : zoomFOV;
        SetZooming(!zooming);
        m_changeFOVRoutine = host.StartRoutine(Transition(host, camera, target, zoomTransitionDuration, zoomCurve));
    }

    public void ChangeRunFOV(bool returning, Behaviour host)
    {
        StopTransitions(host);
        if (m_camera is not { } camera)
        {
            return;
        }

        var duration = returning ? runReturnTransitionDuration : runTransitionDuration;
        var target = returning ? m_initFOV : runFOV;
        m_running = !returning;
        m_changeRunFOVRoutine = host.StartRoutine(Transition(host, camera, target, duration, runCurve));
    }

    private void SetZooming(bool zooming)
    {
        m_camInputData?.IsZooming = zooming;
        m_zooming = zooming;
    }

    private void StopTransitions(Behaviour host)
    {
        host.StopRoutine(m_changeFOVRoutine);
        host.StopRoutine(m_changeRunFOVRoutine);
        m_changeFOVRoutine = null;
        m_changeRunFOVRoutine = null;
    }

    /// <summary>A duration of zero or less lands on the target in the first frame.</summary>
    private static IEnumerator Transition(Behaviour host, Camera camera, float target, float duration, AnimationCurve curve)
    {
        var progress = 0f;
        var rate = duration > 0f ? 1f / duration : float.PositiveInfinity;
        var start = camera.FieldOfView;
        while (progress < 1f)
        {
            progress += host.Runtime.Time.DeltaTime * rate;
            camera.FieldOfView = ScalarMath.Clamp(start + ((target - start) * ScalarMath.Clamp01(curve.Evaluate(progress))), 1f, 179f);
            yield return null;
        }
    }
}
