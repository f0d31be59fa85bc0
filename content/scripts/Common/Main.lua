-- Runs first, and sets up what every script may use. See docs/hotfix.md.
--
-- The globals Update(delta, unscaledDelta), LateUpdate() and FixedUpdate(step) are called in every frame if they exist once
-- this module has run. None is defined, so scripts cost a frame nothing.

host = require "host"
overrides = require "overrides"
