namespace Plinthos.Frame;

/// <summary>
/// Connects what the element model, the parameters and the commands read and ask of the layers above them
/// (the camera's view, ...) to those layers, once per app, before anything reads them.
/// </summary>
public static class EditingConnections
{
    public static void Connect()
    {
        CameraControl.CameraViewSource.Connect();
        Tools.Creation.ElementMakerSource.Connect();
        Commands.ParameterCommandsSource.Connect();
        Tools.EditingToolsSource.Connect();
    }
}
