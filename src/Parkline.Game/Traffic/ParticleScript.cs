/*
 * Starts both crash effects together when EnemyScript registers a hit; GamePlayHandler stops them
 * on a revive or restart.
 */
using Parkline.Engine.Core;
using Parkline.Engine.Rendering;

namespace Parkline.Game.Traffic;

/// <summary>The crash effects of the traffic run.</summary>
public class ParticleScript : Script
{
    public ParticleSystem? crashParticle;
    public ParticleSystem? crashFireParticle;

    public void crashParticleEmitter()
    {
        crashParticle?.Play();
        crashFireParticle?.Play();
    }
}
