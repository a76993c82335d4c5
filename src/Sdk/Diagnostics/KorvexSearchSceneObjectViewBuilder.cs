/*
 * Hands a chosen scene object to a single reused inspector, then pushes that inspector onto the
 * console.
 */
using Vinehop.Engine.Diagnostics;

namespace Vinehop.Sdk;

/// <summary>The search for scene objects, whose results open the inspector.</summary>
public sealed class KorvexSearchSceneObjectViewBuilder : SceneObjectSearchView
{
    private readonly KorvexSceneObjectDetailViewBuilder _zpktDetailViewBuilder = new();

    public override void OnSelectSceneObject(ConsoleNode nodeView)
    {
        // Null data, data of another type and a destroyed object all fail this pattern and go to
        // the base class.
        if (nodeView.Data is not SceneObject { IsDestroyed: false } selected)
        {
            base.OnSelectSceneObject(nodeView);
            return;
        }

        _zpktDetailViewBuilder.SetSceneObject(selected);
        DebugConsole.Instance?.PushView(_zpktDetailViewBuilder);
    }
}
