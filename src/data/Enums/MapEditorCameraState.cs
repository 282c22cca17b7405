namespace TovrinV5.Data;

/// <summary>What the touch is doing to the camera.</summary>
public enum MapEditorCameraState
{
    None = 0,
    CameraMove = 1,
    CameraPinch = 2,
}
