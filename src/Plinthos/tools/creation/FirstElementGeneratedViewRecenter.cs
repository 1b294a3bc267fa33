using Plinthos.Commands;

using Plinthos.CameraControl;
namespace Plinthos.Tools.Creation;

/// <summary>Centres the view when the creation's first element has just been made.</summary>
public static class FirstElementGeneratedViewRecenter
{
    public static void HandleFirstViewCenter(int generatedElementCount)
    {
        if (generatedElementCount == 1) SetViewCenterCommandFactory.Instance.CreateSetViewCenterCommandMoveCamera(false, false);
    }
}
