namespace Durnax.Game.Match.Tank;

public sealed partial class Player
{
    const float ZoomBackSeconds = 1;

    public void MoveCameraToPlayerWhenSpawn()
    {
        if (camFollow is null)
            return;

        camFollow.MoveToTargetInstantly = false;
        camFollow.ResetZoom(ZoomBackSeconds);
        camFollow.Follow(Object);
    }

    /// <summary>Draws a stand-in that the camera follows onto the tank, then destroys it and takes the camera over.</summary>
    public IEnumerator<Wait> RunCamera(SceneObject playerGhost)
    {
        const float Slowness = 10;
        const float EndShare = 0.3f;

        for (var share = 0f; share < EndShare && playerGhost.Exists();)
        {
            share += Time.Delta / Slowness;
            playerGhost.Position = Vector3.Blend(playerGhost.Position, Position, share);
            yield return Wait.Frame;
        }

        camFollow?.Follow(Object);
        playerGhost.IfExists()?.Destroy();
    }

    /// <summary>Pulls the camera back a step and lets it return.</summary>
    public IEnumerator<Wait> ZoomCamera()
    {
        if (camFollow is not { } camera)
            yield break;

        var distance = camera.distanceTemp;
        yield return Wait.For(camera.EaseDistance(distance + 1));
        yield return Wait.For(camera.EaseDistance(distance));
    }
}
