using Capsules.WindowBench;

// The window's render figure (tools/window-bench.sh runs it beside the bare MonoGame window).
return RenderBench.Run(seed: 1);
