namespace Durnax.Game.Match.Hud;

/// <summary>Keeps a flat thing in the world turned towards a camera, or else lying on the ground.</summary>
public sealed class UIBillboard : Behaviour
{
    public bool isFaceToCamera { get; init; } = true;

    SceneObject? camTrans;

    public void SetAnotherCam(SceneObject camera) => camTrans = camera;

    protected override void OnCreate() => camTrans ??= Camera.Main?.Object;

    protected override void OnFrame()
    {
        if (!isFaceToCamera)
            Object.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.Right, MathF.PI / 2);
        else if (camTrans is not null)
            Rotation = camTrans.Rotation;
    }
}
