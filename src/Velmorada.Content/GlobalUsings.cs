// The shared art and kit of the screens and the stages.
global using Velmorada.Content.Kit;
