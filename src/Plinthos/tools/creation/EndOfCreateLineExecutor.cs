using Plinthos.Parameters;

namespace Plinthos.Tools.Creation;

/// <summary>The end of a line creation, whether it landed or failed.</summary>
public static class EndOfCreateLineExecutor
{
    public static void EndOfCreationActions()
    {
        if (CreationTypesManager.Instance.CreationTypeIsSingle)
            CreateLineExecutor.SetModeAfterCreation(UI.Buttons3DVisibilitySetter.Instance.IsNavigationView());
        CreateLineExecutor.ResetIsCreating();
    }
}
