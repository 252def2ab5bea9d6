using Conveyville.Platform.SceneGraph;
using Conveyville.Platform.SystemServices;

namespace Conveyville.Game.Framework;

public sealed partial class PoolManager
{
    /// <summary>The idle copies of one template, under a root named after it with "_Root" appended.</summary>
    public sealed class Pool
    {
        private readonly Stack<Poolable> _poolStack = new();

        /// <summary>The template the pool copies.</summary>
        public Template Original { get; private set; } = null!;

        /// <summary>The pool's own root, a child of "@Pool_Root".</summary>
        public Transform Root { get; private set; } = null!;

        /// <summary>The number of idle copies.</summary>
        public int IdleCount => _poolStack.Count;

        /// <summary>Makes the root and <paramref name="count"/> idle copies.</summary>
        public void Init(Template original, int count = 5)
        {
            Original = original;
            Root = new SceneObject(original.Name + "_Root").Transform;
            for (var i = 0; i < count; i++) Push(Create());
        }

        /// <summary>A new copy of the template, named like it, carrying <see cref="Poolable"/>.</summary>
        public Poolable Create()
        {
            var copy = Original.Instantiate();
            copy.Name = Original.Name;
            return copy.GetOrAddComponent<Poolable>();
        }

        /// <summary>Parks a copy inactive under the root; a copy that is idle already is left alone.</summary>
        public void Push(Poolable? poolable)
        {
            if (poolable is null || !poolable.IsAlive || !poolable.SceneObject.IsAlive) return;
            if (poolable.ParkedIn is not null)
            {
                // Stacking it twice would later hand one object to two owners.
                Log.Warning($"{poolable.SceneObject.Name} was given back to its pool twice; the second return is ignored");
                return;
            }
            poolable.SceneObject.SetParent(Root.SceneObject);
            poolable.SceneObject.SetActive(false);
            poolable.IsUsing = false;
            poolable.ParkedIn = this;
            _poolStack.Push(poolable);
        }

        /// <summary>Hands out the most recently parked copy (or a new one) under <paramref name="parent"/>.</summary>
        public Poolable Pop(Transform? parent)
        {
            Poolable? poolable = null;
            while (_poolStack.Count > 0 && poolable is null)
            {
                var top = _poolStack.Pop();
                top.ParkedIn = null;
                // A parked copy destroyed by other means cannot be handed out again.
                if (top.IsAlive && top.SceneObject.IsAlive) poolable = top;
            }
            poolable ??= Create();
            poolable.SceneObject.SetActive(true);
            if (parent is null) MoveToCurrentScene(poolable.SceneObject);
            else poolable.SceneObject.SetParent(parent.SceneObject);
            poolable.IsUsing = true;
            poolable.HandOuts++;
            return poolable;
        }

        private static void MoveToCurrentScene(SceneObject copy)
        {
            // Detached straight from the persistent pool root, a copy would itself stay persistent.
            var current = Managers.Scene.CurrentScene;
            if (current is not null && current.IsAlive && current.SceneObject.IsAlive)
            {
                copy.SetParent(current.SceneObject);
                copy.SetParent(null);
            }
            else
            {
                copy.SetParent(null);
                copy.MoveToScene(copy.Engine.Scenes.ActiveScene);
            }
        }
    }
}
