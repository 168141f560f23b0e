using Parkline.Engine.Audio;
using Parkline.Engine.Core;
using Parkline.Engine.Loop;
using Parkline.Engine.Navigation;

namespace Parkline.Game.Parking;

/// <summary>
/// A car's engine, heard while the car drives its path: it starts when the car gets going and stops
/// when the car stands, parks or the game is paused. Below a coin's chime, so a pickup stands out.
/// </summary>
public class EngineHum : Script
{
    public const string Clip = "engineIdle";
    public const float Volume = 0.6f;

    // Slower than this is a car settling, not driving.
    private const float DrivingSpeed = 0.1f;

    public NavMeshAgent? agent;
    public AudioSource? hum;

    protected override void Update()
    {
        if (hum is null)
            return;
        var driving = agent is { IsActiveAndEnabled: true, IsStopped: false, CurrentSpeed: > DrivingSpeed } && Time.TimeScale > 0f;
        if (driving && !hum.IsPlaying)
            hum.Play();
        else if (!driving && hum.IsPlaying)
            hum.Stop();
    }
}
