namespace Engine.Core;

// Each hook has its own guarded runner rather than one runner taking the hook as a delegate: a delegate
// of an overridable method is a new object every time, and enable and disable run whenever objects are
// switched on and off, so they must not allocate.
public abstract partial class Behaviour
{
    private void RunCreate()
    {
        try
        {
            OnCreate();
        }
        catch (Exception e)
        {
            Runtime.ReportFailure(e, this, "OnCreate");
        }
    }

    private void RunEnable()
    {
        try
        {
            OnEnable();
        }
        catch (Exception e)
        {
            Runtime.ReportFailure(e, this, "OnEnable");
        }
    }

    private void RunStartHook()
    {
        try
        {
            OnStart();
        }
        catch (Exception e)
        {
            Runtime.ReportFailure(e, this, "OnStart");
        }
    }

    internal void RunFixedStep()
    {
        try
        {
            OnFixedStep();
        }
        catch (Exception e)
        {
            Runtime.ReportFailure(e, this, "OnFixedStep");
        }
    }

    internal void RunUpdate()
    {
        try
        {
            OnUpdate();
        }
        catch (Exception e)
        {
            Runtime.ReportFailure(e, this, "OnUpdate");
        }
    }

    internal void RunLateUpdate()
    {
        try
        {
            OnLateUpdate();
        }
        catch (Exception e)
        {
            Runtime.ReportFailure(e, this, "OnLateUpdate");
        }
    }

    private void RunDisable()
    {
        try
        {
            OnDisable();
        }
        catch (Exception e)
        {
            Runtime.ReportFailure(e, this, "OnDisable");
        }
    }

    private void RunDestroy()
    {
        try
        {
            OnDestroy();
        }
        catch (Exception e)
        {
            Runtime.ReportFailure(e, this, "OnDestroy");
        }
    }

    internal void RunApplicationPause(bool paused)
    {
        try
        {
            OnApplicationPause(paused);
        }
        catch (Exception e)
        {
            Runtime.ReportFailure(e, this, "OnApplicationPause");
        }
    }

    internal void RunApplicationQuit()
    {
        try
        {
            OnApplicationQuit();
        }
        catch (Exception e)
        {
            Runtime.ReportFailure(e, this, "OnApplicationQuit");
        }
    }
}
